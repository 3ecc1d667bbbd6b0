namespace Tarnwick.Art.Sound.Synth;

/// <summary>Amplitude envelopes as functions of time (seconds). All start at 0 and end at exactly 0.</summary>
public static class Envelope
{
    /// <summary>
    /// ADSR: a smooth rise over <paramref name="attack"/>, an exponential-like fall to
    /// <paramref name="sustain"/> over about <paramref name="decay"/>, held until <paramref name="gateLength"/>,
    /// then a release that reaches 0 after <paramref name="release"/>.
    /// </summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double gateLength)
    {
        if (t <= 0) return 0;
        double level = HeldLevel(t, attack, decay, sustain);
        if (t <= gateLength) return level;
        double atGateOff = HeldLevel(gateLength, attack, decay, sustain);
        double r = (t - gateLength) / Math.Max(release, 1e-6);
        if (r >= 1) return 0;
        // Exponential shape, bent so it lands on zero instead of approaching it.
        double shape = (Math.Exp(-4 * r) - Math.Exp(-4)) / (1 - Math.Exp(-4));
        return atGateOff * shape;
    }

    /// <summary>A short smooth attack, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static double Percussive(double t, double attack, double tau)
    {
        if (t <= 0) return 0;
        if (t < attack) return SmoothStep(t / attack);
        return Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Raised-cosine rise from 0 to 1 over x in [0, 1].</summary>
    public static double SmoothStep(double x)
    {
        if (x <= 0) return 0;
        if (x >= 1) return 1;
        return 0.5 - 0.5 * Math.Cos(Math.PI * x);
    }

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> with time constant tau.</summary>
    public static double Glide(double t, double from, double to, double tau) =>
        to + (from - to) * Math.Exp(-Math.Max(t, 0) / tau);

    private static double HeldLevel(double t, double attack, double decay, double sustain)
    {
        if (t < attack) return SmoothStep(t / attack);
        double d = (t - attack) / Math.Max(decay, 1e-6);
        return sustain + (1 - sustain) * Math.Exp(-3 * d);
    }
}
