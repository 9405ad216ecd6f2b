namespace QOR;

/// <summary>The file format of the framework's text tables.</summary>
public enum TextFormat : byte
{
    none,
    JsonSingleRoot,
    XmlSingleRoot,

    /// <summary>CSV with one column for each language.</summary>
    Obsolete,
    JsonSeveralRoot,
    XmlSeveralRoot,
}
