/*
 * Tests small helpers: text clean-up, byte counts, random choice, the icon cache and stored times.
 * The pure functions are called directly, while those that touch files or preferences need a live
 * host. Random results are checked by properties that hold for any draw, or with enough items or
 * repeats to make a chance pass negligible.
 */
using QOR;
using QOR.Utility;

namespace Ondrel.Framework.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// A reference is dropped entirely and not replaced by its character. A semicolon before an
    /// unfinished reference does not count as its end.
    /// </summary>
    [Theory]
    [InlineData("A&#39;B&#x27;C", "ABC")]
    [InlineData("a; b&#39;c&#12 d", "a; bc&#12 d")]
    [InlineData("&#", "&#")]
    public void Numeric_references_are_removed_and_an_unfinished_one_is_left(string text, string expected) =>
        Assert.Equal(expected, Utils.UnencodeHtml(text));

    /// <summary>
    /// The total alone selects the unit, so 256 of 1024 becomes 0.25/1 Kb. In the last row both
    /// numbers are divided by 1,048,576 and rounded to two decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/0 b")]
    [InlineData(512, 1000, "512/1000 b")]
    [InlineData(256, 1024, "0.25/1 Kb")]
    [InlineData(1_237_320, 5_242_880, "1.18/5 Mb")]
    public void Byte_counts_are_written_in_the_unit_of_their_total(long current, long total, string expected) =>
        Assert.Equal(expected, LoadableObject.BytesToString(current, total));

    [Fact]
    public void A_random_list_repeats_its_cycle_until_it_has_grown_by_two()
    {
        var list = new RandomList<int>(Enumerable.Range(0, 40));
        var cycle = Draw(40);
        Assert.Equal(Enumerable.Range(0, 40), cycle.Order());

        list.Add(40);
        // One added item does not reshuffle: the next 40 draws repeat the first 39 of the cycle
        // and then give the new number.
        Assert.Equal(cycle.Take(39).Append(40), Draw(40));

        list.Add(41);
        // Copied after Add and compared after Get, because the reshuffle happens in place on
        // drawing. With 42 items, an unchanged order by chance is practically impossible.
        var before = list.ToArray();
        list.Get();
        Assert.NotEqual(before, list);

        List<int> Draw(int count) => [.. Enumerable.Range(0, count).Select(_ => list.Get())];
    }

    [Fact]
    public void A_random_pick_wraps_round_to_the_item_that_fits()
    {
        // Only index 0 fits, so a search starting further on must wrap round; 30 repeats make such
        // starts practically certain.
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Equal(0, Utils.GetRandomIndex([7, 1, 1, 1], item => item == 7)));
        Assert.Throws<ArgumentException>(() => Utils.GetRandomElement(Array.Empty<int>()));
    }

    [Fact]
    public void A_cached_icon_comes_back_and_a_spoiled_one_is_thrown_away()
    {
        using var host = new CoreHost();
        // Width and height differ so that swapped dimensions would be noticed.
        using var icon = new SkiaSharp.SKBitmap(3, 2);
        var path = ConstSettings.GetStorageIconPath("other.game")!;

        Texture2DUtils.CacheLikeIconFor("other.game", icon);
        Assert.True(Texture2DUtils.TryLoadIconFor("other.game", out var picture));
        Assert.Equal(new(3, 2), picture.Size);

        File.WriteAllText(path, "no picture");
        Assert.False(Texture2DUtils.TryLoadIconFor("other.game", out _));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Stored_times_and_the_install_id_survive_a_restart_and_nonsense_gives_the_default()
    {
        using var data = new TemporaryFolder();
        string id;
        // The first host is disposed before the second opens the same folder, which is what makes
        // this a restart.
        using (new HeadlessHost(data.Path))
        {
            id = Utils.GetUID();
            Utils.SetCurrentTimeToPref("seen");
        }

        using var host = new HeadlessHost(data.Path);
        host.App.Preferences.SetString("text", "abc");
        host.App.Preferences.SetString("huge", "4611686018427387903");

        Assert.Equal(id, Utils.GetUID());
        Assert.False(Utils.HasTimePassed("seen", days: 1));
        // With -1 days the stored time has certainly passed. The default is set to false so that a
        // true answer can only come from the stored value.
        Assert.True(Utils.HasTimePassed("seen", days: -1, defVal: false));
        Assert.All(["text", "huge", "missing"], key => Assert.True(Utils.HasTimePassed(key, days: 1)));
    }
}
