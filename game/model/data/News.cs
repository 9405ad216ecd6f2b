namespace Ondrel.Data;

public sealed record News(IReadOnlyList<News.Post> ActualNews)
{
    /// <summary>Both texts are localization keys.</summary>
    public sealed record Post(string Caption, string Text);
}
