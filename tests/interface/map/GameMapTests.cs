/*
 * Checks what the map shows of a running game: where it is centred, which marks, flags and city
 * pictures its markers carry, and the pixels it paints. The tests build their own MapRig, change
 * the game through its session, armies, cities or diplomacy, and then read markers, colours or a
 * rendered picture. Where armies or owners have changed, UpdateMap comes before the markers are
 * read.
 */
using System.Numerics;
using Ondrel.Cartography;
using Ondrel.Engine;
using Ondrel.Gameplay.Prefabs;
using SkiaSharp;

namespace Ondrel.Tests;

public sealed class GameMapTests
{
    /// <summary>
    /// In screen pixels, half of a starting window of 1600 by 900.
    /// </summary>
    private static readonly Vector2 Middle = new(800, 450);

    [Fact]
    public void Each_player_finds_the_map_on_their_own_country_and_counts_their_own_armies()
    {
        // Two people play, the owner of Paris first and the owner of London second, so ending one
        // turn hands the map to the other. At the start of a turn no army has moved, which is why
        // the count equals all the troops of the country.
        using var game = new MapRig("London");
        Assert.InRange(Vector2.Distance(Middle, game.PixelOf("Tours")), 0, 250);
        Assert.Equal(game.OwnerOf("Paris").Army.Troops.Count, game.Map.ArmyToMove);

        game.Session.EndPlayerTurn();

        Assert.InRange(Vector2.Distance(Middle, game.PixelOf("London")), 0, 350);
        Assert.Equal(game.OwnerOf("London").Army.Troops.Count, game.Map.ArmyToMove);
    }

    [Fact]
    public void An_army_in_conquered_land_counts_among_those_that_can_move()
    {
        using var game = new MapRig();
        var (france, before) = (game.OwnerOf("Paris"), game.Map.ArmyToMove);
        game.Session.Diplomacy.ConquerorRegion(game["Luxembourg"], france);
        france.Army.MoveArmy(game["Reims"].Troops!, game["Luxembourg"]);
        // Marching used up the army's move, and OnNewTurn gives it back. The army abroad then
        // counts again and only Paris drops out, so one less than before is right; leaving out
        // conquered land would give two less.
        game["Luxembourg"].Troops!.OnNewTurn();
        game["Paris"].Troops!.SpendMove();

        Assert.Equal(before - 1, game.Map.ArmyToMove);
    }

    [Fact]
    public void A_planned_march_marks_each_neighbour_with_what_would_happen_there()
    {
        using var game = new MapRig();
        var (france, bavaria) = (game.OwnerOf("Paris"), game.OwnerOf("Munich"));
        string?[] Marks(params string[] cities)
        {
            // Marks are worked out when the map updates, so each reading refreshes them first.
            game.Map.UpdateMap();
            return Array.ConvertAll(cities, city => game.MarkerOf(city).Mark);
        }

        france.Army.MoveArmy(game["Paris"].Troops!, game["Nancy"]);
        game.SelectedTroopsMovingRegion = game["Nancy"];
        // Seen from Nancy, Dijon is free land of the same country, Reims holds a friendly army to
        // change places with, Luxembourg is hostile and Strasbourg is neutral and empty. Bordeaux
        // is no neighbour and gets no mark.
        Assert.Equal<string?>(
            [MarchMarks.Move, MarchMarks.Swap, MarchMarks.AttackEnemy, MarchMarks.MoveNeutral, null],
            Marks("Dijon", "Reims", "Luxembourg", "Strasbourg", "Bordeaux"));

        // An army without a move left cannot change places, so Reims loses its mark, while the new
        // army turns the neutral move into an attack.
        game["Reims"].Troops!.SpendMove();
        bavaria.Army.MakeArmy(game["Strasbourg"]);
        Assert.Equal<string?>([null, MarchMarks.AttackNeutral], Marks("Reims", "Strasbourg"));

        // Arcade play lets even the spent army in Reims swap, and the pact makes the Bavarian army
        // one to swap with instead of to attack.
        game.Session.Arcade.Enable();
        game.Session.Diplomacy.MakeArmyPassPact(france, bavaria, addAttitude: false, setCooldown: false);
        Assert.Equal<string?>([MarchMarks.Swap, MarchMarks.Swap], Marks("Reims", "Strasbourg"));

        game.SelectedTroopsMovingRegion = null;
        Assert.Equal<string?>([null, null], Marks("Reims", "Luxembourg"));
    }

    [Fact]
    public void An_army_abroad_flies_its_own_flag_beside_the_owners()
    {
        using var game = new MapRig();
        var (french, bavarian) = (game.OwnerOf("Paris").Data.Flag, game.OwnerOf("Munich").Data.Flag);

        game.OwnerOf("Paris").Army.MoveArmy(game["Reims"].Troops!, game["Strasbourg"]);
        game.Map.UpdateMap();

        Assert.Equal((bavarian, french), (game.MarkerOf("Strasbourg").OwnerFlag, game.MarkerOf("Strasbourg").ArmyFlag));
        Assert.Null(game.MarkerOf("Reims").ArmyFlag);
    }

    [Fact]
    public void An_upgraded_city_stands_in_scaffolding_for_a_second_whatever_else_happens()
    {
        using var game = new MapRig();
        var paris = game["Paris"];
        paris.City.GeneralLevelup();

        game.Map.GetPrefabForRegion(paris).PlayCityUpgradeAnimation();
        game.Run(0.9);
        // An update in the middle of the animation must not bring the finished city forward. The
        // scaffolding still stands at 0.9 seconds and is gone at 1.1, when the sprite of level 2
        // shows.
        game.Map.UpdateMap();
        Assert.Equal(paris.Data.CityBuilding, game.MarkerOf("Paris").City);

        game.Run(0.2);
        Assert.Equal(paris.Data.GetCitySprite(2), game.MarkerOf("Paris").City);
    }

    [Fact]
    public void After_a_conquest_the_picture_is_the_one_a_fresh_map_would_paint()
    {
        static byte[] Conquer(bool drawnBefore)
        {
            using var game = new MapRig();
            // Painting once before the conquest leaves the map with whatever it keeps between
            // frames, so a stale remnant would make this picture differ from the one first painted
            // afterwards.
            if (drawnBefore)
                game.Render().Dispose();
            game.Session.Diplomacy.ConquerorRegion(game["Luxembourg"], game.OwnerOf("Paris"));
            game.Map.UpdateMap();
            // Two seconds let the change of colour finish; the next line confirms that the new
            // owner's wash has been reached.
            game.Run(2);
            Assert.Equal(game.OwnerOf("Paris").Data.ToWash(), game.Map.View.WashOf(game["Luxembourg"].Data.ID));
            using var picture = game.Render();
            Assert.Empty(game.Errors);
            return picture.Bytes;
        }

        Assert.True(Conquer(drawnBefore: true).AsSpan().SequenceEqual(Conquer(drawnBefore: false)));
    }

    [Fact]
    public void The_veil_darkens_all_but_its_cut_out_and_lets_clicks_through()
    {
        using var game = new MapRig();
        using var bright = game.Render();
        new MapVeil(game.Map.View) { Alpha = 0.6f }.CutOut(game["Reims"].Data.ID);
        using var veiled = game.Render();
        SKColor At(SKBitmap picture, string city) => picture.GetPixel((int)game.PixelOf(city).X, (int)game.PixelOf(city).Y);

        // The click comes while the veil is up, so the recorded act shows that it reached the
        // region below.
        game.Click(game.PixelOf("Reims"));

        Assert.Equal(At(bright, "Reims"), At(veiled, "Reims"));
        Assert.True(At(veiled, "Paris").Red < At(bright, "Paris").Red);
        Assert.Equal(["show Reims"], game.Acts);
    }
}
