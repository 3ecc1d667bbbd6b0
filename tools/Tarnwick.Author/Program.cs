/*
 * Takes one existing folder, asks DataFiles.Build for the file texts and writes each below that
 * folder, overwriting what is there. It returns 2 for a bad argument and 0 once the files are
 * written.
 */
using System.Text;
using Tarnwick.Game.Data.Authoring;

namespace Tarnwick.Author;

/// <summary>Writes every shipped data file from the authoring records into a resources folder.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1 || string.IsNullOrWhiteSpace(args[0]))
        {
            Console.Error.WriteLine("usage: Tarnwick.Author <resources folder>   (e.g. src/Tarnwick.Game/resources)");
            return 2;
        }

        var root = Path.GetFullPath(args[0]);
        if (!Directory.Exists(root))
        {
            Console.Error.WriteLine($"resources folder '{root}' does not exist");
            return 2;
        }

        // UTF-8 without a byte order mark, so the files start directly with their text.
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        foreach (var file in DataFiles.Build())
        {
            var path = Path.GetFullPath(Path.Combine(root, file.Path));
            // WriteAllText does not create folders, so the file's own subfolder has to exist
            // first.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.Text, utf8);
            Console.WriteLine(file.Path);
        }

        return 0;
    }
}
