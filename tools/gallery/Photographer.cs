/*
 * Drives one GameDriver through a tour and gathers faults as text instead of throwing, so that one
 * broken tour does not stop the others. Take hands the tour a callback, and each call of it comes
 * to Shoot, which checks the screen in all the shapes.
 */
using Ondrel.Engine;

namespace Ondrel.Tools.Gallery;

/// <summary>Takes one tour in one language, and collects whatever is wrong with the screens on its way.</summary>
internal sealed class Photographer(string folder, string language, bool everyShape)
{
    /// <summary>The usual shape comes last, so that the tour goes on in it.</summary>
    private static readonly (string Name, int Width, int Height)[] Shapes = [("4x3", 1024, 768), ("21x9", 2560, 1080), ("16x9", 1600, 900)];

    public List<string> Faults { get; } = [];

    public int Screens { get; private set; }

    public void Take(ITour tour)
    {
        var where = $"{tour.GetType().Name} ({language})";
        try
        {
            using var game = new GameDriver(language);
            tour.Walk(game, name => Shoot(game, name));
            // Reached only if the walk returns; after a throw, the catch records the exception
            // alone.
            Faults.AddRange(game.Errors.Select(error => $"{where}: {error}"));
        }
        catch (Exception error)
        {
            Faults.Add($"{where} broke off: {error}");
        }
    }

    private void Shoot(GameDriver game, string name)
    {
        Screens++;
        foreach (var shape in Shapes)
        {
            game.Resize(shape.Width, shape.Height);
            var rawKeys = game.Texts().Where(text => text.Contains("_Key") || text.Contains('{')).Select(text => $"\"{text}\" is raw.");
            Faults.AddRange(game.AuditLayout().Concat(rawKeys).Select(fault => $"{name} ({language}, {shape.Name}): {fault}"));

            // All shapes are checked, but only the last is always saved: "title" gives
            // title.en.png, and with everyShape also title.en.4x3.png and title.en.21x9.png.
            if (shape == Shapes[^1])
                game.SavePng(Path.Combine(folder, $"{name}.{language}.png"));
            else if (everyShape)
                game.SavePng(Path.Combine(folder, $"{name}.{language}.{shape.Name}.png"));
        }
    }
}
