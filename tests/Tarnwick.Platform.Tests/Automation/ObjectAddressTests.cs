/*
 * Checks the text addresses that name one object in a scene, written by ObjectAddress.Of and
 * resolved by ObjectAddress.Find. Most tests share a scene with repeated names and go from object
 * to address and back. The last one sends such addresses through the automation driver, to show
 * that its answers can be fed back as paths in later requests.
 */
using System.Text.Json;
using Tarnwick.Platform.Automation;

namespace Tarnwick.Platform.Tests.Automation;

public class ObjectAddressTests
{
    private sealed class Host : IAutomationHost
    {
        public bool Headless => true;
        public bool Screenshot(string file, out string? error) { error = "no window"; return false; }
        public void Quit() { }
    }

    public sealed class Hp : Component
    {
        public int Health = 10;
    }

    /// <summary>A level whose road point holds two enemies of one name, a third kind, and a second level of the same name.</summary>
    private static (Engine, Dictionary<string, GameObject>) Level()
    {
        var e = new Engine();
        var level = e.CreateObject("Level_3(Clone)");
        var point = e.CreateObject("Point0", e.CreateObject("Path1", level));
        // Creation order matters: it decides which of two siblings of one name gets index 0 and
        // which gets 1.
        var objects = new Dictionary<string, GameObject>
        {
            ["elf0"] = e.CreateObject("Elf(Clone)", point),
            ["ram"] = e.CreateObject("Ram(Clone)", point),
            ["elf1"] = e.CreateObject("Elf(Clone)", point),
            ["bracketed"] = e.CreateObject("Slot[1]", point),
            ["level2"] = e.CreateObject("Level_3(Clone)"),
        };
        objects["inSecond"] = e.CreateObject("Gate", objects["level2"]);
        // The count is 6 by now, so each object starts with 16 health. A later test sets one to 3
        // and can tell that the other was left alone.
        foreach (var o in objects.Values) o.AddComponent<Hp>().Health = 10 + objects.Count;
        return (e, objects);
    }

    /// <summary>
    /// An index is added where siblings share a name, so the lone ram has none. Slot[1] is the
    /// exception: its own name ends like an index, so it gets [0] to keep the name from being read
    /// as one.
    /// </summary>
    [Theory]
    [InlineData("elf0", "Level_3(Clone)[0]/Path1/Point0/Elf(Clone)[0]")]
    [InlineData("elf1", "Level_3(Clone)[0]/Path1/Point0/Elf(Clone)[1]")]
    [InlineData("ram", "Level_3(Clone)[0]/Path1/Point0/Ram(Clone)")]
    [InlineData("bracketed", "Level_3(Clone)[0]/Path1/Point0/Slot[1][0]")]
    [InlineData("level2", "Level_3(Clone)[1]")]
    [InlineData("inSecond", "Level_3(Clone)[1]/Gate")]
    public void An_address_counts_same_named_siblings_from_zero_and_finds_its_object_again(string key, string address)
    {
        var (e, objects) = Level();
        Assert.Equal(address, ObjectAddress.Of(objects[key]));
        Assert.Same(objects[key], ObjectAddress.Find(e.Scene, address));
    }

    [Fact]
    public void Every_object_of_the_scene_has_an_address_naming_only_it()
    {
        var (e, _) = Level();
        var all = e.Scene.AllObjects().ToList();
        Assert.All(all, o => Assert.Same(o, ObjectAddress.Find(e.Scene, ObjectAddress.Of(o))));
        // Distinct addresses rule out two objects sharing one.
        Assert.Equal(all.Count, all.Select(ObjectAddress.Of).Distinct().Count());
    }

    /// <summary>
    /// An index pins the choice and stops the search: the second level has no Path1, so the result
    /// is null even though the first has one. Elf(Clone)[2] is null because the two elves take 0
    /// and 1.
    /// </summary>
    [Theory]
    // Plain paths find the first match, searching on where the first match has no such child.
    [InlineData("Level_3(Clone)/Path1/Point0/Elf(Clone)", "elf0")]
    [InlineData("Level_3(Clone)/Gate", "inSecond")]
    [InlineData("Level_3(Clone)/Path1/Point0/Slot[1]", "bracketed")]
    [InlineData("Level_3(Clone)/Path1/Point0/Elf(Clone)[2]", null)]
    [InlineData("Level_3(Clone)[1]/Path1", null)]
    [InlineData("", null)]
    public void Plain_paths_find_the_first_match_and_search_on_past_one_without_the_child(string path, string? key)
    {
        var (e, objects) = Level();
        Assert.Same(key == null ? null : objects[key], ObjectAddress.Find(e.Scene, path));
    }

    [Fact]
    public void A_destroyed_sibling_no_longer_counts()
    {
        var (e, objects) = Level();
        e.DestroyImmediate(objects["elf0"]);
        // With one elf left the name is no longer shared, so the index disappears from the
        // address. Find still accepts [0] for it, but an address saved earlier can now mean
        // another object: this one used to name elf0.
        Assert.Equal("Level_3(Clone)[0]/Path1/Point0/Elf(Clone)", ObjectAddress.Of(objects["elf1"]));
        Assert.Same(objects["elf1"], ObjectAddress.Find(e.Scene, "Level_3(Clone)[0]/Path1/Point0/Elf(Clone)[0]"));
    }

    [Fact]
    public void The_driver_answers_addresses_and_takes_them_in_every_path_field()
    {
        var (e, objects) = Level();
        var d = new AutomationDriver(e, new Host(), _ => { });
        JsonElement Ask(string line) => JsonDocument.Parse(d.HandleNow(line)).RootElement;

        var found = Ask("{\"cmd\":\"find\",\"name\":\"Elf(Clone)\"}").GetProperty("objects").EnumerateArray()
            .Select(o => o.GetProperty("path").GetString()!).ToList();
        Assert.Equal(["Level_3(Clone)[0]/Path1/Point0/Elf(Clone)[0]", "Level_3(Clone)[0]/Path1/Point0/Elf(Clone)[1]"], found);

        // Serializing adds the quotes and any escapes, so the address can be placed in a request
        // as a JSON string.
        var second = JsonSerializer.Serialize(found[1]);
        Assert.True(Ask($"{{\"cmd\":\"set\",\"path\":{second},\"type\":\"Hp\",\"member\":\"Health\",\"value\":3}}").GetProperty("ok").GetBoolean());
        Assert.Equal(3, objects["elf1"].GetComponent<Hp>()!.Health);
        // Both elves share a name and a parent, so this shows that the index was honoured and the
        // first match was not taken instead.
        Assert.NotEqual(3, objects["elf0"].GetComponent<Hp>()!.Health);
        Assert.Equal(3, Ask($"{{\"cmd\":\"get\",\"path\":{second},\"type\":\"Hp\",\"member\":\"Health\"}}").GetProperty("value").GetInt32());
        Assert.Equal(found[1], Ask($"{{\"cmd\":\"find\",\"path\":{second}}}").GetProperty("objects")[0].GetProperty("path").GetString());
        Assert.Equal(found[1], Ask($"{{\"cmd\":\"get\",\"path\":{second}}}").GetProperty("value").GetProperty("path").GetString());
        // A click on an object off every screen still finds it by its address before saying why it cannot press it.
        var click = Ask($"{{\"cmd\":\"click\",\"path\":{second}}}");
        Assert.DoesNotContain("no object at path", click.GetProperty("error").GetString());
    }
}
