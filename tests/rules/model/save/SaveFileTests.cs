/*
 * Checks how records reach the disk and come back through the save controller: the encrypted
 * format, the JSON rules, and what happens when a key, a file or the disk itself fails. Tests
 * share one pattern. They start a controller on _disk, spoil or refuse something, save through
 * Save, and then read the result back with ViewsAfterRestart. Another Start on the same _disk
 * stands for a restart, since only the stored files and preferences carry over.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Ondrel.SaveSystem;
using Utils;

namespace Ondrel.Rules.Tests;

public sealed class SaveFileTests
{
    private const string Path = Controller.AdsPath;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case begins with an
    /// empty disk of its own.
    /// </summary>
    private readonly Installation _disk = new(ProfileWorld.World.Map);

    [Fact]
    public void A_file_is_Base64_of_AES_256_CBC_under_the_stored_key()
    {
        _disk.Start().SaveObject(new General { Gold = 7, Lives = 2, LastFreeLiveDate = null! }, Controller.GeneralPath);

        // Decrypts with the platform's AES rather than the game's own Encryptor, so a change of
        // format can't hide behind a matching change in the reader. Key and IV come from the
        // preferences "ek" and "ei", both in Base64.
        using var aes = Aes.Create();
        aes.Key = Convert.FromBase64String(_disk.GetString("ek"));
        var plain = aes.DecryptCbc(Convert.FromBase64String(_disk.Files["data/gen"]), Convert.FromBase64String(_disk.GetString("ei")));

        Assert.Equal(256, aes.KeySize);
        // The text is compared whole, so member order, two-space indents and "\n" line ends are
        // part of the format. The null date given above comes out as an empty string.
        Assert.Equal(
            "{\n  \"Gold\": 7,\n  \"Lives\": 2,\n  \"CoinsViewsAmount\": 0,\n  \"LastFreeLiveDate\": \"\"\n}",
            Encoding.UTF8.GetString(plain));
    }

    [Fact]
    public void Nulls_are_written_as_empty_values_and_reading_forgives_missing_and_unknown_members()
    {
        var game = new GameData { PlayerCountries = null!, Regions = [new() { Army = null! }] };
        var json = JsonNode.Parse(SaveJson.Write(game))!;

        Assert.Equal("[]", json["PlayerCountries"]!.ToJsonString());
        Assert.Equal(
            """{"Style":0,"Owner":0,"Dislocation":0,"MovesAvailable":0,"Units":[]}""",
            json["Regions"]![0]!["Army"]!.ToJsonString());

        // Gold is missing, "Later" is no member of the record and the date is null, yet the read
        // gives 0, 4 and "" without throwing.
        var read = SaveJson.Read<General>("""{ "Lives": 4, "Later": true, "LastFreeLiveDate": null }""");
        Assert.Equal((0, 4, ""), (read.Gold, read.Lives, read.LastFreeLiveDate));
    }

    [Fact]
    public async Task The_first_save_survives_a_kill_right_after_it()
    {
        Assert.True(Save(_disk.Start(), 3));

        // A new controller has only the disk to go by, so this load succeeds only if the key was
        // stored along with the file it encrypts.
        var (loaded, ads) = await _disk.Start().LoadObjectAsync<AdsData>(Path);
        Assert.Equal((true, 3), (loaded, ads.ViewsAmount));
        Assert.Empty(_disk.Errors);
    }

    /// <summary>The disk's own refusal is kept, as the failure or its cause, so that the player can be told what kind it was.</summary>
    [Theory]
    [InlineData("preferences")]
    [InlineData(Path)]
    public void A_save_that_cannot_store_its_key_or_its_file_says_so_and_the_next_one_tries_again(string refused)
    {
        // The refusal is set after the start and before the first save. "preferences" makes
        // storing the key fail, and the path makes writing the file fail.
        var saves = _disk.Start();
        var full = new IOException("No space left on device", 28);
        (_disk.Refuses, _disk.Refusal) = (refused, () => full);
        Assert.False(Save(saves, 1));
        Assert.False(saves.HasSave(Path));
        Assert.Contains(Path, Assert.Single(_disk.Errors));
        Assert.Contains(full, new[] { saves.LastFailure, saves.LastFailure?.InnerException });

        // The same controller goes on after its failure. The restart then proves that the second
        // save's key and file belong together on disk, not just in memory.
        _disk.Refuses = null;
        Assert.True(Save(saves, 2));
        Assert.Equal(2, ViewsAfterRestart());
    }

    [Theory]
    [InlineData("ek", "")]
    [InlineData("ei", "")]
    [InlineData("ek", "not Base64!")]
    [InlineData("ei", "c2hvcnQ=")]
    public void When_the_key_is_lost_in_a_running_game_the_old_file_is_kept_and_a_new_key_is_stored(string name, string spoiled)
    {
        var saves = _disk.Start();
        Save(saves, 1);
        // Kept as the exact encrypted text, because the old file can't be decrypted once its key
        // or IV is spoiled. The copy must therefore match it character for character.
        var old = _disk.Files[Path];
        _disk.SetString(name, spoiled);

        Assert.True(Save(saves, 2));

        Assert.Equal(2, ViewsAfterRestart());
        Assert.Equal(old, _disk.Files[Path + ".copy"]);
    }

    [Theory]
    [InlineData("abc", true)]
    [InlineData("", true)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", false)]
    public void An_unreadable_file_is_copied_aside_once_whether_or_not_anyone_tried_to_load_it(string damaged, bool loadFirst)
    {
        // This save leaves a valid key behind, so afterwards the file alone is damaged and the key
        // is not.
        Save(_disk.Start(), 1);
        _disk.Files[Path] = damaged;
        var saves = _disk.Start();
        if (loadFirst)
            Assert.Equal((false, 0), (saves.LoadObject(Path, out AdsData fresh), fresh.ViewsAmount));

        // The first save has to move the damaged file aside, and the second finds a good file in
        // its place. If the second copied as well, ".copy" would hold the save with 2 views
        // instead of the damaged text, and a second error would be logged.
        Save(saves, 2);
        Save(saves, 3);

        Assert.Equal(damaged, _disk.Files[Path + ".copy"]);
        Assert.Single(_disk.Errors, error => error.Contains(Path + ".copy"));
        Assert.Equal(3, ViewsAfterRestart());
    }

    [Fact]
    public void An_unreadable_file_stays_when_no_copy_can_be_kept()
    {
        _disk.Files[Path] = "abc";
        // Only the copy is refused here. The save could write its own file but must give up,
        // because replacing the file would destroy the sole remaining version.
        _disk.Refuses = Path + ".copy";

        Assert.False(Save(_disk.Start(), 1));
        Assert.Equal("abc", _disk.Files[Path]);
    }

    [Fact]
    public void A_file_that_a_save_may_not_read_first_is_neither_copied_aside_nor_replaced_nor_barred_once_it_can_be()
    {
        Save(_disk.Start(), 1);
        var saves = _disk.Start();
        var old = _disk.Files[Path];

        // A file that can't be read for the moment is not a damaged one. The save fails and the
        // file list stays at one entry, so no ".copy" was made, and once the hold ends the same
        // controller saves normally.
        _disk.ReadHeld = Path;
        Assert.False(Save(saves, 2));
        Assert.Equal([Path], _disk.Files.Keys);
        Assert.Equal(old, _disk.Files[Path]);

        _disk.ReadHeld = null;
        Assert.True(Save(saves, 3));
        Assert.Equal(3, ViewsAfterRestart());
    }

    [Theory]
    [InlineData("null")]
    [InlineData(" ")]
    public void Text_without_a_record_reads_as_a_new_one(string text)
    {
        var saves = _disk.Start();
        // Encrypted under the disk's own key, so decryption succeeds and the load meets just the
        // odd content: a JSON null or blank text.
        _disk.Files[Path] = new Encryptor(_disk).Encrypt(text);

        Assert.True(saves.LoadObject(Path, out AdsData _));
    }

    private static bool Save(Controller saves, int views) => saves.SaveObject(new AdsData { ViewsAmount = views }, Path);

    /// <summary>
    /// Reads through a fresh controller, so nothing the earlier one holds in memory can help. It
    /// also fails the test when the load itself fails, which keeps a default record from passing as
    /// a saved one.
    /// </summary>
    private int ViewsAfterRestart()
    {
        Assert.True(_disk.Start().LoadObject(Path, out AdsData ads));
        return ads.ViewsAmount;
    }
}
