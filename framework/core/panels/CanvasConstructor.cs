namespace QOR;

/// <summary>Builds the plain screens of the framework's own tools. Each builder adds to a parent; in a row, all share the width.</summary>
public class CanvasConstructor
{
    /// <summary>Beneath the banner and the overlays, which must be seen over these screens.</summary>
    private const int SimpleOrder = -500;

    /// <param name="canvasRect">By default, the service canvas.</param>
    public CanvasConstructor(string nameObj, Node? canvasRect = null) =>
        baseObject = AddObject(nameObj, canvasRect ?? ServiceContainer.canvas);

    /// <summary>Fills the parent and holds the whole screen.</summary>
    public Widget baseObject { get; }

    /// <summary>A new canvas in the active scene.</summary>
    public static Canvas CreateCanvas(string nameObj, int sortingOrder = 0) =>
        Application.Current.Scenes.Active.Add(new Canvas(sortingOrder).Named(nameObj));

    public static Canvas CreateSimpleCanvas() => CreateCanvas("SimpleCanvas", SimpleOrder);

    public static Widget AddObject(string name, Node parent) => parent.Add(new Widget().Named(name));

    public static Row AddHorizontal(Node parent) => parent.Add(new Row().Named("Horizontal"));

    public static Column AddVertical(Node parent) => parent.Add(new Column().Named("Vertical"));

    public static Label AddText(Node parent, string label = "") => Share(parent, new Label(label).Centered().Named("Text"));

    public static Button AddButton(Node parent, string label, Action? onClick) =>
        Share(parent, Button.Plain(label, onClick).Named("Button"));

    /// <param name="onChange">Hears later changes, never the starting state.</param>
    public static Toggle AddToggle(Node parent, string label, bool isOn, Action<Toggle, bool>? onChange)
    {
        var toggle = new Toggle(label) { Name = "Toggle", Look = ButtonLook.Plain, Padding = new(Theme.SmallGap, 0), IsOn = isOn };
        toggle.Changed += on => onChange?.Invoke(toggle, on);
        return Share(parent, toggle.Justified());
    }

    public static InputField AddInputField(Node parent) => Share(parent, new InputField().Named("InputField"));

    /// <summary>A scrolling column. The result is its content.</summary>
    public static Column AddRectView(Node parent, out ScrollView viewTran)
    {
        var content = new Column().Named("Content");
        viewTran = parent.Add(new ScrollView(content).Named("RectView"));
        return content;
    }

    private static T Share<T>(Node parent, T widget)
        where T : Widget => parent.Add(widget.Growing(parent is Row ? 1 : 0));
}
