/*
 * Chooses the font files for title, body and bold text by testing fixed lists of paths in order of
 * preference. FindFaces is the entry point: it takes the lists for a platform and runs each
 * through Find, which returns the first path that exists or throws with the paths it tried. A
 * missing body font therefore ends the search with an exception, while FindOr turns a missing
 * title or bold font into the body path. The existence test is passed in, so the search can be run
 * for a platform other than the current one.
 */
namespace Tarnwick.Desktop.Text;

/// <summary>Which operating system's font folders to search.</summary>
public enum FontPlatform
{
    /// <summary>
    /// Also stands for any system that is neither Windows nor macOS; its lists are the default arm
    /// of each candidate switch.
    /// </summary>
    Linux,
    Windows,
    MacOS,
}

/// <summary>Finds the game's two faces among the TrueType fonts an operating system usually has.</summary>
public sealed class FontLocator(Func<string, bool> exists)
{
    /// <summary>
    /// Searches the real disk; File.Exists answers false rather than throwing for a path it cannot
    /// read, so such a candidate is skipped.
    /// </summary>
    public FontLocator() : this(File.Exists) { }

    public static FontPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? FontPlatform.Windows : OperatingSystem.IsMacOS() ? FontPlatform.MacOS : FontPlatform.Linux;

    /// <summary>Body text: a plain sans face.</summary>
    public static IReadOnlyList<string> BodyCandidates(FontPlatform platform) => platform switch
    {
        FontPlatform.Windows =>
        [
            @"C:\Windows\Fonts\segoeui.ttf",
            @"C:\Windows\Fonts\arial.ttf",
            @"C:\Windows\Fonts\tahoma.ttf",
        ],
        FontPlatform.MacOS =>
        [
            "/System/Library/Fonts/Helvetica.ttc",
            "/Library/Fonts/Arial.ttf",
            "/System/Library/Fonts/Supplemental/Arial.ttf",
            "/System/Library/Fonts/Geneva.ttf",
        ],
        _ =>
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
            "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
            "/usr/share/fonts/noto/NotoSans-Regular.ttf",
            "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        ],
    };

    /// <summary>Bold interface text: the bold cut of a body face.</summary>
    public static IReadOnlyList<string> BoldCandidates(FontPlatform platform) => platform switch
    {
        FontPlatform.Windows =>
        [
            @"C:\Windows\Fonts\segoeuib.ttf",
            @"C:\Windows\Fonts\arialbd.ttf",
        ],
        FontPlatform.MacOS =>
        [
            "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
            "/Library/Fonts/Arial Bold.ttf",
        ],
        _ =>
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
            "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
            "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        ],
    };

    /// <summary>Titles: a bold serif where there is one, else the bold of the body face.</summary>
    public static IReadOnlyList<string> TitleCandidates(FontPlatform platform) => platform switch
    {
        FontPlatform.Windows =>
        [
            @"C:\Windows\Fonts\georgiab.ttf",
            @"C:\Windows\Fonts\timesbd.ttf",
            @"C:\Windows\Fonts\segoeuib.ttf",
            @"C:\Windows\Fonts\arialbd.ttf",
        ],
        FontPlatform.MacOS =>
        [
            "/System/Library/Fonts/Supplemental/Georgia Bold.ttf",
            "/Library/Fonts/Georgia Bold.ttf",
            "/System/Library/Fonts/Supplemental/Times New Roman Bold.ttf",
            "/System/Library/Fonts/Times.ttc",
        ],
        _ =>
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSerif-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSerif-Bold.ttf",
            "/usr/share/fonts/dejavu/DejaVuSerif-Bold.ttf",
            "/usr/share/fonts/dejavu-serif-fonts/DejaVuSerif-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSerif-Bold.ttf",
            "/usr/share/fonts/truetype/liberation2/LiberationSerif-Bold.ttf",
            "/usr/share/fonts/liberation/LiberationSerif-Bold.ttf",
            "/usr/share/fonts/truetype/noto/NotoSerif-Bold.ttf",
            "/usr/share/fonts/noto/NotoSerif-Bold.ttf",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        ],
    };

    /// <summary>The first candidate that exists.</summary>
    /// <exception cref="FontNotFoundException">None exists; lists every path tried.</exception>
    public string Find(string face, IEnumerable<string> candidates)
    {
        // Kept for the exception, so its message can show where a font was looked for.
        var tried = new List<string>();
        foreach (var path in candidates)
        {
            // List order is preference. On a Linux machine with just the Liberation files under
            // truetype/liberation, the body search fails on four DejaVu paths and returns the
            // fifth.
            if (exists(path)) return path;
            tried.Add(path);
        }
        // Also reached with an empty candidate list; the message then names no paths.
        throw new FontNotFoundException(face, tried);
    }

    /// <summary>The three faces; only the body face is required: a missing bold or title face falls back to it.</summary>
    public FontFiles FindFaces(FontPlatform platform)
    {
        // Searched first because its path is the fallback for the other two; its exception is left
        // to reach the caller.
        var body = Find("body", BodyCandidates(platform));
        // With DejaVuSans.ttf as the only font present, all three entries hold that same path,
        // which FontLibrary recognises and loads once. The record takes title, body and bold in
        // that order, all strings, so swapped arguments would still compile.
        return new FontFiles(FindOr("title", TitleCandidates(platform), body), body, FindOr("bold", BoldCandidates(platform), body));
    }

    /// <summary>
    /// Makes a face optional by trading Find's exception for the fallback. Only
    /// FontNotFoundException is caught, so an error thrown by the existence test itself still
    /// surfaces.
    /// </summary>
    private string FindOr(string face, IEnumerable<string> candidates, string fallback)
    {
        try
        {
            return Find(face, candidates);
        }
        catch (FontNotFoundException)
        {
            return fallback;
        }
    }
}

/// <summary>The font files the host draws with.</summary>
public sealed record FontFiles(string Title, string Body, string Bold);
