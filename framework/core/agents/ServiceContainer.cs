/*
 * Gives the services one node under the persistent scene root and gives the overlays one canvas
 * inside that node. Every way in goes through CheckContainer or CheckCanvas, which return the live
 * object or build a new one, so callers need no setup call. Both references are kept in a service
 * of the application.
 */
namespace QOR;

/// <summary>The persistent home of the framework's services, and the canvas of its overlays. Both are made when first needed.</summary>
public static class ServiceContainer
{
    /// <summary>Above every canvas of the application, with one order to spare.</summary>
    public const int SortingOrder = 32766;

    public static Node gameObject => CheckContainer();

    public static Canvas canvas => CheckCanvas();

    private static Home Current => Application.Current.Service<Home>();

    public static T AddComponent<T>()
        where T : Component, new() => gameObject.Attach(new T());

    public static T AddComponentUI<T>()
        where T : Component, new() => canvas.Attach(new T());

    public static Node Instantiate(Func<Node> template) => gameObject.Add(template());

    /// <summary>
    /// Index 0 places the new node before its siblings on the canvas; otherwise it goes last.
    /// </summary>
    public static Node InstantiateUI(Func<Node> template, bool first) => first ? canvas.Insert(0, template()) : canvas.Add(template());

    public static Node CheckContainer()
    {
        // The pattern fails for null and for a destroyed node alike, so a container lost on the
        // way is replaced at the next request.
        if (Current.Container is not { IsDestroyed: false })
            Current.Container = Application.Current.Scenes.Persistent.Add(new Node("ServiceContainer"));
        return Current.Container;
    }

    public static Canvas CheckCanvas()
    {
        if (Current.Canvas is not { IsDestroyed: false })
            Current.Canvas = gameObject.Add(CanvasConstructor.CreateCanvas("ServiceCanvas", SortingOrder));
        return Current.Canvas;
    }

    /// <summary>
    /// Reads the stored reference directly, because going through gameObject would create a
    /// container just to compare with it.
    /// </summary>
    internal static bool IsContainer(SceneElement element) => element == Current.Container;

    private sealed class Home
    {
        public Node? Container { get; set; }
        public Canvas? Canvas { get; set; }
    }
}
