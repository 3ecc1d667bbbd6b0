/*
 * Holds the shared colours as static read-only values that painting code reads by name, such as
 * Ink for outlines and Wood for trunks and hut walls. A material is a Tone built from three RGB
 * numbers, given from lightest to darkest, while Ink, Shadow and TextDark are single SKColor
 * values. A change to one entry shows in each picture that reads it.
 */
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>The colours every picture draws from: warm for the orcs and their village, cold for the invaders.</summary>
public static class Palette
{
    /// <summary>
    /// SKColor reads its top byte as alpha, so the leading FF makes the ink opaque; a bare
    /// six-digit number here would be fully transparent.
    /// </summary>
    public static readonly SKColor Ink = new(0xFF2A1B12);
    /// <summary>
    /// Alpha 5A is 90 of 255, so about 35% of this colour covers what lies beneath.
    /// </summary>
    public static readonly SKColor Shadow = new(0x5A10080A);

    // Orcs and their village.
    public static readonly Tone Wood = Tone.Of(0xC99257, 0x9A6434, 0x5E3A1C);
    /// <summary>
    /// Its lightest step is darker than Wood's middle one, which keeps the two apart where they
    /// meet.
    /// </summary>
    public static readonly Tone DarkWood = Tone.Of(0x8A5A34, 0x5E3B22, 0x3A2414);
    public static readonly Tone Leather = Tone.Of(0xB07A4E, 0x85542F, 0x5A361C);
    public static readonly Tone Banner = Tone.Of(0xE8604C, 0xC0392B, 0x7E1F17);
    public static readonly Tone OrcSkin = Tone.Of(0x9ACD6A, 0x6AA84F, 0x44762E);
    public static readonly Tone Stone = Tone.Of(0xC2B8A6, 0x999080, 0x675F54);
    public static readonly Tone Thatch = Tone.Of(0xEACB78, 0xC9A24E, 0x8E6C2C);
    public static readonly Tone Iron = Tone.Of(0x9AA0A6, 0x6B7178, 0x3F4449);
    public static readonly Tone Parchment = Tone.Of(0xF7E9C6, 0xE9D4A4, 0xC9AE78);
    public static readonly Tone Poison = Tone.Of(0xB8F060, 0x7CC832, 0x3F8020);
    public static readonly Tone Fire = Tone.Of(0xFFE07A, 0xF59A2E, 0xC0461E);
    public static readonly Tone Electric = Tone.Of(0xE6FBFF, 0x7FD8FF, 0x2E8CD0);
    public static readonly Tone Copper = Tone.Of(0xF0A96A, 0xC57434, 0x7F4420);

    // Ground.
    public static readonly Tone Grass = Tone.Of(0x8CC056, 0x74A843, 0x5A8A32);
    public static readonly Tone Dirt = Tone.Of(0xD8B47C, 0xBA9260, 0x8A6640);
    public static readonly Tone Water = Tone.Of(0x8FD3F0, 0x4F9FD0, 0x2F6E9E);
    public static readonly Tone Leaf = Tone.Of(0x7CC04A, 0x4E9134, 0x2F6222);

    // Invaders.
    public static readonly Tone Steel = Tone.Of(0xE2E9EF, 0xA9B6C2, 0x66737F);
    public static readonly Tone BlueCloth = Tone.Of(0x6E9BE6, 0x3E6CC0, 0x24427E);
    public static readonly Tone WhiteCloth = Tone.Of(0xFFFFFF, 0xDCE3EB, 0xA5B0BD);
    public static readonly Tone Gold = Tone.Of(0xFFE58A, 0xE0B23A, 0x9A7218);
    public static readonly Tone HumanSkin = Tone.Of(0xFBE3CC, 0xEEC6A2, 0xC79670);
    public static readonly Tone Hair = Tone.Of(0xFFF0A8, 0xE8C95E, 0xB08E2E);

    // Interface.
    public static readonly Tone Star = Tone.Of(0xFFF2A0, 0xF6C933, 0xB8861A);
    public static readonly Tone EmptyStar = Tone.Of(0x8D8478, 0x6A6157, 0x463F38);
    public static readonly SKColor TextDark = new(0xFF3B2612);
}
