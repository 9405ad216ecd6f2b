namespace Ondrel.Engine;

/// <summary>Toggles of which at most one is on, and which a click never switches off.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _members = [];

    public ToggleGroup(params IEnumerable<Toggle> members)
    {
        foreach (var member in members)
            Add(member);
    }

    /// <summary>The place of the toggle that is on, or -1. Setting it raises no event.</summary>
    public int SelectedIndex
    {
        get => _members.FindIndex(member => member.IsOn);
        set
        {
            for (var i = 0; i < _members.Count; i++)
                _members[i].IsOn = i == value;
        }
    }

    public T Add<T>(T toggle)
        where T : Toggle
    {
        toggle.Group = this;
        _members.Add(toggle);
        if (toggle.IsOn)
            SwitchOffOthers(toggle);
        return toggle;
    }

    internal void SwitchOffOthers(Toggle chosen)
    {
        foreach (var other in _members.Where(member => member != chosen))
            other.IsOn = false;
    }
}
