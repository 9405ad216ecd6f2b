/*
 * Spoils a saved game in its file, its key or its JSON and tries to play what comes out. The
 * constructor builds one rich session, stores it encrypted on an in-memory disk and keeps the
 * plain JSON beside it. LoadsAndPlays gives the verdict: false means refused, true means loaded
 * and played, and an exception means that a damaged save got through and broke the game.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using CsCheck;
using Ondrel.Gameplay.Events;
using Ondrel.SaveSystem;
using Utils;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Rules.Tests;

/// <summary>Whatever is done to a save, it is either refused whole or gives a game that can be played.</summary>
public sealed class DamagedSaveTests
{
    private const string Path = Controller.SandboxGamePath;

    /// <summary>
    /// Literals of each JSON type, with one number far beyond the range of an int.
    /// </summary>
    private static readonly string[] WrongValues = ["-7", "0", "1", "2", "5", "99", "1e40", "true", "false", "null", "\"x\"", "[]", "{}"];

    private readonly Data.World _world = TestWorlds.Draw("aAbC/AdDC", natives: ".E../....");
    private readonly Installation _disk;
    private readonly Controller _saves;
    private readonly byte[] _json;

    public DamagedSaveTests()
    {
        // A save with something of everything: a vassal, a war, pacts, and offers with and without data.
        var game = new TestGame(_world).Start("AB");
        game.Rules.TurnRegionToVassal(game[2], game['A']);
        game.Offers.CountryDeclaresWar(game['C'], game['A']);
        game.Offers.CountryAsksForGold(game['A'], game['B']);
        game.Offers.CountryAsksForTradePact(game['D'], game['B'], YOU_ARE_NEIGHBOURS);
        game.Offers.AttitudeLowered(game['D'], game['A'], YOU_HAVE_BAD_ATTITUDES, -10);
        _ = new CallEveryoneEvent(game.Session, game['A']);

        _disk = new Installation(_world.Map);
        _saves = _disk.Start();
        _saves.SaveObject(game.Session.GetSaveData(), Path);
        _json = SaveJson.Write(game.Session.GetSaveData());
    }

    [Fact]
    public void Cuts_and_flipped_bytes()
    {
        var sound = Convert.FromBase64String(_disk.Files[Path]);
        // The intact save must load first, or the refusals below would prove nothing.
        Assert.True(LoadsAndPlays());

        // The bits are never 0, so the flip changes the byte for certain. The Base64 text is
        // longer than the bytes it holds, so a cut at any of these places removes something.
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte[1, 255]).Sample(
            (place, bits) =>
            {
                _disk.Files[Path] = Convert.ToBase64String(sound)[..place];
                Assert.False(LoadsAndPlays());

                byte[] flipped = [.. sound];
                flipped[place] ^= bits;
                _disk.Files[Path] = Convert.ToBase64String(flipped);
                // A flipped byte may be refused or may still load, so the result is not checked;
                // only an exception fails.
                LoadsAndPlays();
            },
            threads: 1);
    }

    [Fact]
    public void A_wrong_key()
    {
        _disk.SetString("ek", Convert.ToBase64String(Encryptor.GenerateKeyAndIV().Key));

        Assert.False(LoadsAndPlays());
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    public void An_empty_record(string json) => Assert.False(LoadsAndPlays(json));

    [Fact]
    public void A_wrong_value_in_any_member()
    {
        // Members are told apart by path without indexes: $.Regions[0].Army and $.Regions[3].Army
        // count as one, while indexes after Offers and AdditionalData are kept.
        var root = JsonNode.Parse(_json)!;

        // One of each member, and every member of every offer, since each kind reads its own.
        var members = Members(root).DistinctBy(node => Regex.Replace(node.GetPath(), @"(?<!Offers|AdditionalData)\[\d+\]", "")).ToList();
        var refused = 0;
        foreach (var member in members)
        {
            // Parent and path are read now, because the first replacement detaches the member from
            // the tree.
            var (parent, path) = (member.Parent!, member.GetPath());
            var index = parent is JsonObject record ? record.IndexOf(member.GetPropertyName()) : member.GetElementIndex();
            foreach (var wrong in WrongValues)
            {
                parent[index] = JsonNode.Parse(wrong);
                var failure = Record.Exception(() => refused += LoadsAndPlays(root.ToJsonString()) ? 0 : 1);
                Assert.True(failure is null, $"{path} = {wrong}: {failure}");
            }

            // The detached member can be attached again, which makes the tree whole for the next
            // one.
            parent[index] = member;
        }

        // Both outcomes must occur: at least one value refused and at least one accepted.
        Assert.InRange(refused, 1, members.Count * WrongValues.Length - 1);
    }

    /// <summary>
    /// Yields parents before their children and leaves out the node itself, so each result has a
    /// Parent. The caller relies on JSON without null values, since it asks each result for its
    /// path.
    /// </summary>
    private static IEnumerable<JsonNode> Members(JsonNode node)
    {
        var children = node is JsonObject record ? record.Select(member => member.Value) : node as JsonArray ?? [];
        return children.SelectMany(child => Members(child!).Prepend(child!));
    }

    private bool LoadsAndPlays(string? json = null)
    {
        // Encrypted with the disk's own key, so that the damage gets past decryption and reaches
        // the reader.
        if (json is not null)
            _disk.Files[Path] = new Encryptor(_disk).Encrypt(json);
        if (!_saves.LoadObject(Path, out GameData saved))
            return false;

        var game = new TestGame(_world);
        game.Session.LoadSession(saved);
        game.AssertSound();
        // The offers are copied first, so the loop holds even if accepting one changes the lists.
        foreach (var offer in game.Session.PlayerCountries.SelectMany(player => player.IncomingOffers).ToArray())
        {
            offer.GetReasonDescriptionKey();
            offer.Accept();
        }

        // Two turns are ended, one for each of the two countries the saved game was started with.
        game.Session.EndPlayerTurn();
        game.Session.EndPlayerTurn();
        game.AssertSound();
        return true;
    }
}
