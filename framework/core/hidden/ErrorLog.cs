namespace QOR;

/// <summary>The test helper's buttons for reading and copying the logged errors. They appear with the first one.</summary>
internal sealed class ErrorLog : Column
{
    // An error that repeats in every frame must not eat the memory.
    private const int MostKept = 200;
    private const int TraceLines = 3;

    private readonly Queue<string> _entries = new();
    private readonly Label _counter = new();
    private int _count;

    public ErrorLog()
        : base(Theme.TinyGap)
    {
        Active = false;
        Add(new Button(ButtonLook.Small, Open) { _counter });
        Add(new Button(ButtonLook.Small, () => App.Device.Clipboard = Text) { new Label("Click to copy") });
    }

    private string Text => string.Concat(_entries);

    /// <summary>Any thread may log.</summary>
    public void Note(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            App.MainThread.Post(() => Append(entry));
    }

    private void Append(LogEntry entry)
    {
        var trace = (entry.Exception?.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        _entries.Enqueue($"-- {entry.Message}\n{string.Concat(trace.Take(TraceLines).Select(line => $" > {line}\n"))}\n");
        if (_entries.Count > MostKept)
            _entries.Dequeue();
        (Active, _counter.Text) = (true, $"ERRORS: {++_count}");
    }

    private void Open()
    {
        var text = new Label(Text, Theme.Small) { ReadsTags = false, Padding = Theme.ScreenMargin, AlignY = Align.Start };
        var list = new ScrollView(text);
        var page = FindAbove<Canvas>()!.Add(new Widget { list }.On(Surface.Veil).Named(nameof(ErrorLog)));
        page.Pointer.Tapped += _ => page.Destroy();
        list.ScrollToEnd();
    }
}
