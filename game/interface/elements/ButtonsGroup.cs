namespace Interface.Elements;

/// <summary>Buttons of which at most one is marked as chosen: a tab bar, or a list to pick from.</summary>
public sealed class ButtonsGroup(params IReadOnlyList<Button> buttons)
{
    public const int None = -1;

    public int SelectedButton { get; private set; } = None;

    public void SelectButton(int id)
    {
        SelectedButton = id;
        UpdateSelection();
    }

    public void UpdateSelection()
    {
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Selected = i == SelectedButton;
    }
}
