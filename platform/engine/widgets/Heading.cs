namespace Ondrel.Engine;

/// <summary>The name of a section, in small capitals over a rule.</summary>
public sealed class Heading : Column
{
    public Heading(string text)
        : this(new Label(text))
    {
    }

    public Heading(Widget title)
        : base(0)
    {
        TextStyle = Theme.Section;
        Add(title);
        Add(new Divider());
    }
}
