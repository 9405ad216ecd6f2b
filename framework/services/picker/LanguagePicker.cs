using static Languages;

namespace QOR.Localization;

/// <summary>The picker's components put together: a button with the current flag, and a list that slides out from under it.</summary>
public sealed class LanguagePicker : Column, ILateUpdatable
{
    private const string FlagFolder = "art/languages";
    private const float PickerWidth = 320;
    private const float FlagWidth = 39;
    private const float ListHeight = (2 * Theme.SmallControlHeight) + Theme.TinyGap + (2 * Theme.SmallGap);

    private readonly SlidingPanel _panel;

    /// <param name="flags">By default, those that ship with the application.</param>
    public LanguagePicker(IReadOnlyList<Picture?>? flags = null)
        : base(Theme.TinyGap)
    {
        var caption = new Label().OneLine().Growing();
        var arrow = Image.Stencil("art/icons/glyph_down.svg", Theme.SmallIcon);
        var toggles = new Column(Theme.TinyGap);
        var list = new Stack { new ScrollView(toggles) }.On(Surface.Card).Padded(Theme.SmallGap).Sized(PickerWidth, ListHeight);
        _panel = list.Attach(new SlidingPanel { Rotator = arrow, sliderDeuration = 0.25f });

        Width = PickerWidth;
        var button = Add(new Button(ButtonLook.Plain, _panel.ShowMenu) { Flag(), caption, arrow }.Named(nameof(LangButton)));

        // Closed, the list lies above the slot that clips it.
        Add(new Stack { list.Floating(Anchor.Top, new Edges(0, -ListHeight, 0, 0)) }.Sized(height: ListHeight)).Clips = true;

        button.Attach(new LangButton
        {
            lang_array = flags ?? [.. App.Assets.List(FlagFolder).Select(Picture.Load)],
            parentSettings = this,
            language_text = caption,
            toggles_parrent = toggles,
            toggle_template = ToggleOf,
        }).SpawnToggles();
    }

    public void LateUpdate() => ((Widget)_panel.Node).Visible = _panel.sliderShown || _panel.isMoving;

    private static Image Flag() => new(width: FlagWidth) { IsFramed = true };

    private static Toggle ToggleOf(Language lang) => new() { Flag(), new Label(LangButton.GetLangText(lang)).OneLine() };
}
