/*
 * Checks how WindowRequirements words what a machine lacks before a window can open: a display, a
 * font or OpenGL. The machine is never the real one: Machine builds it from an environment string,
 * a list of answering displays, a list of existing files and a platform, which reach
 * WindowRequirements as lookups. DisplayProblem is asked alone or through Problem, which covers
 * fonts as well, while GraphicsProblem judges an exception after the fact. Null means nothing is
 * wrong.
 */
using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Text;

namespace Tarnwick.Desktop.Tests.Hosting;

public class WindowRequirementsTests
{
    /// <summary>
    /// Only compared as text with the file list of a described machine, so the computer running the
    /// tests need not have this font.
    /// </summary>
    private const string font = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>A machine described by its environment ("NAME=value;..."), the X displays that answer and the files it has.</summary>
    private static WindowRequirements Machine(string env, string[] answering, string[] files, FontPlatform platform = FontPlatform.Linux)
    {
        // Splitting at the first '=' only keeps any later '=' in the value. "DISPLAY=" becomes the
        // name with an empty value, a different case from a name that is absent and reads as null.
        // Naming a variable twice would throw here.
        var vars = env.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        return new WindowRequirements(n => vars.GetValueOrDefault(n), d => answering.Contains(d), files.Contains, platform);
    }

    [Theory]
    // Nothing set, or set but empty: no display at all.
    [InlineData("", "", "DISPLAY is not set")]
    [InlineData("DISPLAY=", "", "DISPLAY is not set")]
    // A display named but nobody answers there.
    [InlineData("DISPLAY=:99", "", "cannot open the display \":99\"")]
    [InlineData("DISPLAY=:0", ":0", null)]
    // Wayland: its socket in the runtime folder, or an absolute one.
    [InlineData("WAYLAND_DISPLAY=wayland-0;XDG_RUNTIME_DIR=/run/user/1000", "", null)]
    [InlineData("WAYLAND_DISPLAY=wayland-9;XDG_RUNTIME_DIR=/run/user/1000", "", "no Wayland compositor at \"/run/user/1000/wayland-9\"")]
    [InlineData("DISPLAY=:99;WAYLAND_DISPLAY=wayland-0;XDG_RUNTIME_DIR=/run/user/1000", "", null)]
    // A chosen video driver is trusted.
    [InlineData("SDL_VIDEODRIVER=offscreen", "", null)]
    public void A_display_that_cannot_be_reached_is_one_line_naming_what_to_do(string env, string answering, string? expected)
    {
        // The font is present so that a problem can only come from the display, and wayland-0 is
        // the one socket that exists, which is why wayland-9 fails.
        var machine = Machine(env, answering.Split(',', StringSplitOptions.RemoveEmptyEntries), [font, "/run/user/1000/wayland-0"]);
        var problem = machine.DisplayProblem();
        if (expected == null) { Assert.Null(problem); return; }
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        Assert.Contains("install xvfb", problem);
        Assert.DoesNotContain('\n', problem);
        Assert.Equal(problem, machine.Problem());
    }

    [Theory]
    [InlineData(FontPlatform.Windows)]
    [InlineData(FontPlatform.MacOS)]
    public void Other_systems_always_have_a_display(FontPlatform platform) =>
        Assert.Null(Machine("", [], [], platform).DisplayProblem());

    [Theory]
    [InlineData(FontPlatform.Linux, "fonts-dejavu-core")]
    [InlineData(FontPlatform.Windows, "Segoe UI")]
    [InlineData(FontPlatform.MacOS, "Helvetica")]
    public void No_font_is_a_line_naming_what_to_install(FontPlatform platform, string named)
    {
        var problem = Machine("DISPLAY=:0", [":0"], [], platform).Problem();
        Assert.NotNull(problem);
        Assert.Contains(named, problem);
        Assert.DoesNotContain('\n', problem);
        // Dropping the first candidate shows that a later one is enough.
        Assert.Null(Machine("DISPLAY=:0", [":0"], [.. FontLocator.BodyCandidates(platform).Skip(1)], platform).Problem());
    }

    [Fact]
    [SuppressMessage("Usage", "CA2201", Justification = "The failure explained is the runtime's own null reference.")]
    public void Only_a_graphics_device_that_could_not_start_is_read_as_missing_OpenGL()
    {
        var machine = Machine("DISPLAY=:0", [":0"], [font]);
        // The null reference sits inside the device exception; the last case below shows that an
        // ordinary exception gives null, so the game's own faults are not blamed on OpenGL.
        var noDevice = new NoSuitableGraphicsDeviceException("Failed to create graphics device!", new NullReferenceException());
        Assert.Contains("libgl1-mesa-dri", machine.GraphicsProblem(noDevice));
        Assert.Contains("libgl1", machine.GraphicsProblem(new InvalidOperationException("run", new DllNotFoundException("libGL.so.1"))));
        Assert.Null(machine.GraphicsProblem(new InvalidOperationException("a fault of the game's own")));
    }
}
