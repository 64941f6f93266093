/*
 * Tests how ResourceLibrary resolves a path: first to something registered in code, then, for
 * texts, to a file in the assets folder. Registered factories and shared values live in the
 * library that each test gets anew, over its own temporary folder. Template and Picture are empty
 * marker types that let the tests ask for a right or a wrong type.
 */
using Tapzolo.Engine.Resources;

namespace Tapzolo.Engine.Tests.Services;

public sealed class ResourceLibraryTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly ResourceLibrary _library;

    private sealed class Template { }

    private sealed class Picture { }

    public ResourceLibraryTests() => _library = new ResourceLibrary(_assets.Path);

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Templates_are_built_anew_for_each_load_and_values_are_shared()
    {
        _library.Register("Prefabs/Cube", () => new Template());
        var icon = new Picture();
        _library.RegisterValue("Icon/gold", icon);

        Assert.NotSame(_library.Load<Template>("Prefabs/Cube"), _library.Load<Template>("Prefabs/Cube"));
        Assert.Same(icon, _library.Load<Picture>("Icon/gold"));
        // A value may also be loaded through a base type; it is the same instance.
        Assert.Same(icon, _library.Load<object>("Icon/gold"));
    }

    [Fact]
    public void Missing_paths_and_other_types_load_as_null()
    {
        var built = 0;
        // The counter reveals whether the factory ran.
        _library.Register("Prefabs/Cube", () => { built++; return new Template(); });

        Assert.Null(_library.Load<Template>("Prefabs/Missing"));
        // A type mismatch yields null without running the factory, which the count of 0 below
        // confirms.
        Assert.Null(_library.Load<Picture>("Prefabs/Cube"));
        // Paths are case-sensitive.
        Assert.Null(_library.Load<Template>("prefabs/cube"));
        Assert.Equal(0, built);
        Assert.False(_library.Exists("Prefabs/Missing"));
        Assert.True(_library.Exists("Prefabs/Cube"));
    }

    [Fact]
    public void Texts_come_from_registered_strings_first_then_from_shipped_files()
    {
        Directory.CreateDirectory(_assets.File("Json"));
        File.WriteAllText(_assets.File("Json/ad_config.json"), "\uFEFF{\"list\":[]}");
        File.WriteAllText(_assets.File("Json/notes.txt"), "plain");
        // The same path also gets a registered string, which must win over this file.
        File.WriteAllText(_assets.File("Json/overridden.json"), "from file");
        _library.RegisterValue("Json/overridden", "registered");

        // Callers leave out the extension; both .json and .txt files are found this way.
        Assert.Equal("{\"list\":[]}", _library.LoadText("Json/ad_config"));
        Assert.Equal("plain", _library.LoadText("Json/notes"));
        Assert.Equal("registered", _library.LoadText("Json/overridden"));
        Assert.Null(_library.LoadText("Json/absent"));
        Assert.True(_library.Exists("Json/ad_config"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../secret")]
    [InlineData("Json/../../secret")]
    [InlineData("Json/./ad_config")]
    [InlineData("/etc/passwd")]
    [InlineData("Json\\ad_config")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Json//ad_config")]
    [InlineData("Json/ad\0config")]
    public void Paths_that_could_leave_the_assets_folder_are_refused(string path)
    {
        // Placed beside the assets folder so that "../secret" has a real target. A refusal then
        // cannot be mistaken for a file that is merely missing.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_assets.Path)!, "secret.json"), "outside");

        Assert.Throws<ArgumentException>(() => _library.LoadText(path));
        Assert.Throws<ArgumentException>(() => _library.Load<object>(path));
        Assert.Throws<ArgumentException>(() => _library.Exists(path));
        // Registration applies the same path rule as loading, though it reads no file.
        Assert.Throws<ArgumentException>(() => _library.RegisterValue(path, "x"));
    }
}
