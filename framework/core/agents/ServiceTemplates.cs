namespace QOR;

/// <summary>The layouts from which services are made, by name. A template builds a new tree that carries its service.</summary>
public static class ServiceTemplates
{
    private static Catalogue Known => Application.Current.Service<Catalogue>();

    /// <summary>Adds a template, or replaces one of the framework's own.</summary>
    public static void Register(string path, Func<Node> template) => Known[path] = template;

    public static void Remove(string path) => Known.Remove(path);

    public static Func<Node>? Find(string path) => Known.GetValueOrDefault(path);

    private sealed class Catalogue : Dictionary<string, Func<Node>>
    {
        public Catalogue()
        {
            Add(ServiceFade.TemplatePath, () => new FadeScreenView());
            Add(WarningPanel.TemplatePath, () => new WarningPanelView());
            Add(ServiceMessage.TemplatePath, () => new ServiceMessageView());
        }
    }
}
