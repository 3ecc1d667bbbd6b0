namespace Tarnwick.Game.Horde;

/// <summary>A range of counts; in the horde record only its <see cref="max"/> grows.</summary>
public class Values
{
    public int min;
    public int max;
}

/// <summary>The current wave-size values of a horde run.</summary>
public class InitialValues
{
    public int NrGroups;
    public int NrEnemies;
    public Values Elfs = new();
    public Values Grinders = new();
    public Values Paladins = new();
    public Values Rams = new();
}

/// <summary>Growth of one invader kind: extra health per wave number (percent) and growth of its count.</summary>
public class IncreaseValue
{
    public int Health;
    public int Numbers;
}

/// <summary>Growth per wave of the horde's values.</summary>
public class IncreaseValues
{
    public int NrGroups;
    public int NrEnemies;
    public IncreaseValue Elfs;
    public IncreaseValue Grinders;
    public IncreaseValue Paladins;
    public IncreaseValue Rams;

    public IncreaseValues()
    {
        Elfs = new IncreaseValue();
        Grinders = new IncreaseValue();
        Paladins = new IncreaseValue();
        Rams = new IncreaseValue();
    }
}

/// <summary>Caps of the growing horde values.</summary>
public class MaxValues
{
    public int MaxGroups;
    public int MaxEnemies;
    public int MaxElfs;
    public int MaxGrinders;
    public int MaxPaladins;
    public int MaxRams;
}
