/*
 * Puts an icon and a one-line label in a row; Icon takes a short name, which Icons.AssetOf turns
 * into a path.
 */
namespace Interface.Elements;

/// <summary>An icon with a number beside it: gold, lives, a price.</summary>
public sealed class Counter : Row
{
    private readonly Image _icon;
    private readonly Label _label = new Label().OneLine();

    public Counter(string icon, float iconSize = Theme.Icon)
        : base(Theme.TinyGap + Theme.Hairline)
    {
        _icon = Add(Icons.Colored(icon, iconSize));
        Add(_label);
    }

    public string Icon
    {
        set => _icon.Picture = Icons.AssetOf(value);
    }

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    /// <summary>
    /// Groups the digits, so 1250 reads "1,250", and returns the counter for chaining.
    /// </summary>
    public Counter Showing(int value)
    {
        Text = value.ToGroupedFormat();
        return this;
    }
}
