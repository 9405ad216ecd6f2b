namespace Interface.Elements;

/// <summary>The small pictures of the interface, by their short names.</summary>
public static class Icons
{
    public static string AssetOf(string name) => $"art/icons/{name}.svg";

    /// <summary>A full-colour icon, such as "coin".</summary>
    public static Image Colored(string name, float size = Theme.Icon) => Image.Icon(AssetOf(name), size);

    /// <summary>A one-colour sign, such as "pause", in the colour of the text around it.</summary>
    public static Image Glyph(string name, float size = Theme.Icon) => Image.Stencil(AssetOf($"glyph_{name}"), size);

    /// <summary>A flag of the given width; its picture may be set later.</summary>
    public static Image Flag(float width, string? asset = null) => new(asset, width, width * 2 / 3) { IsFramed = true };
}
