namespace QOR.AppStore;

/// <summary>The texts by which values are found in a store's pages. They change with the store; an empty one is never found.</summary>
public sealed class PageMarkers
{
    /// <summary>Begins an image's tag.</summary>
    public string image_tag { get; set; } = "";

    /// <summary>Within that tag, stands right before the image's address.</summary>
    public string image_source { get; set; } = "";

    /// <summary>Is part of the address of the icon, and of no earlier image.</summary>
    public string icon_size { get; set; } = "";

    /// <summary>Marks the element whose first child holds the application's name.</summary>
    public string name { get; set; } = "";

    /// <summary>Begins a link to the developer's page, up to and including <see cref="ApplicationInfo.androidAccountIdPrefix"/>.</summary>
    public string developer_link { get; set; } = "";

    /// <summary>Marks a screenshot.</summary>
    public string screenshot { get; set; } = "";

    /// <summary>After that, stands right before the screenshot's list of addresses.</summary>
    public string image_set { get; set; } = "";

    /// <summary>Stands right before the description, which runs to the end of its attribute.</summary>
    public string description { get; set; } = "";

    /// <summary>The label that the version follows.</summary>
    public string version { get; set; } = "";

    /// <summary>On an Android developer's page, stands right before an application's id.</summary>
    public string android_app_link { get; set; } = "";

    /// <summary>On an iOS developer's page, begins a link to an application.</summary>
    public string ios_app_link { get; set; } = "";

    /// <summary>After that, stands right before the application's id, which runs to an escaped quote.</summary>
    public string ios_target_id { get; set; } = "";
}
