/*
 * Checks how a store turns a slash-separated resource path into a .json file under its root
 * folder, and which paths it rejects. xUnit builds a new instance of the class for each test, so
 * the constructor lays out a fresh folder tree and Dispose releases it afterwards, and no test
 * sees another's files.
 */
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Storage;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ResourceStore store;

    public ResourceStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(folder.Path, "resources", "JSON", "Towers"));
        File.WriteAllText(Path.Combine(folder.Path, "resources", "JSON", "Towers", "towers.json"), "\uFEFF[1,2]");
        // Lies beside the root, so "../secret" plus ".json" names a file that exists. Without it,
        // a store that followed the path would still fail, but merely as not found.
        File.WriteAllText(Path.Combine(folder.Path, "secret.json"), "outside");
        store = new ResourceStore(Path.Combine(folder.Path, "resources"));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Loads_the_json_file_named_by_a_resource_path_without_its_byte_order_mark()
    {
        Assert.Equal("[1,2]", store.LoadText("JSON/Towers/towers"));
        Assert.True(store.Exists("JSON/Towers/towers"));
        Assert.False(store.Exists("JSON/Towers/enemies"));
    }

    [Fact]
    public void Missing_resource_names_the_resource_and_the_file_tried()
    {
        var error = Assert.Throws<ResourceNotFoundException>(() => store.LoadText("JSON/Levels/Level_2"));

        Assert.Equal("JSON/Levels/Level_2", error.ResourcePath);
        Assert.Equal(Path.Combine(folder.Path, "resources", "JSON", "Levels", "Level_2.json"), error.FilePath);
        Assert.Contains("JSON/Levels/Level_2", error.Message);
        Assert.Contains(error.FilePath, error.Message);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("JSON/../../secret")]
    [InlineData("JSON/./Towers/towers")]
    [InlineData("/etc/passwd")]
    [InlineData("JSON\\Towers\\towers")]
    [InlineData("..\\secret")]
    [InlineData("C:/Windows/win")]
    [InlineData("JSON//towers")]
    [InlineData("JSON/Towers/")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("JSON/Tow\0ers")]
    [InlineData("JSON/ Towers/towers")]
    public void Paths_that_could_leave_the_resources_folder_are_refused(string path)
    {
        Assert.Throws<ResourcePathException>(() => store.LoadText(path));
        // Exists must throw as well, not answer false. "JSON/./Towers/towers" would resolve to a
        // real file inside the root and is still refused, so the form of the path decides.
        Assert.Throws<ResourcePathException>(() => store.Exists(path));
    }
}
