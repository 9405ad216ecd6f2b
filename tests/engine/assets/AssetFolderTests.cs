/*
 * Checks how assets are found, read and refused, on a temporary tree that the constructor builds
 * anew for each test and Dispose removes. The tree holds one asset, and one file outside the asset
 * folder that no name may reach.
 */
namespace Ondrel.Engine.Tests;

public sealed class AssetFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly AssetFolder _assets;

    public AssetFolderTests()
    {
        DurableFile.Write(_folder["assets/art/coin.svg"], "coin");
        // This folder's name begins with "assets" too, so comparing paths as plain text prefixes
        // would wrongly take it for part of the asset folder.
        DurableFile.Write(_folder["assets-private/secret"], "secret");
        // The search starts in bin/release, two levels below the folder that holds assets, so it
        // succeeds only by climbing.
        _assets = AssetFolder.Find(Directory.CreateDirectory(_folder["bin/release"]).FullName);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_folder_is_found_above_the_executable()
    {
        Assert.Equal("coin", _assets.ReadText(Assert.Single(_assets.List("art", "*.svg"))));
    }

    [Fact]
    public void A_missing_or_broken_asset_is_named()
    {
        Assert.Contains("\"art/lock.svg\" is missing", Assert.Throws<AssetException>(() => _assets.ReadBytes("art/lock.svg")).Message);
        // A decoder can fail by returning null or by throwing, and both must surface as an
        // AssetException that names the file.
        Assert.All<Func<Stream, string?>>([_ => null, _ => throw new FormatException()], decode =>
        {
            var error = Assert.Throws<AssetException>(() => _assets.Load("art/coin.svg", decode));
            Assert.Contains("\"art/coin.svg\" is broken", error.Message);
        });
    }

    [Fact]
    public void A_name_cannot_leave_the_folder()
    {
        Assert.All(["../assets-private/secret", "art/../../assets-private/secret", _folder["assets-private/secret"], "a\0b"], name =>
        {
            Assert.False(_assets.Exists(name));
            Assert.Throws<AssetException>(() => _assets.ReadText(name));
        });
    }
}
