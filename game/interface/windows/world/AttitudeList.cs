/*
 * Lists countries under a heading, or says that there are none. CountryPanel calls Show whenever
 * it opens the page of relations, and the pool then fills the strip inside the scroll view.
 */
namespace Interface.Popups;

/// <summary>A heading over a strip of countries, which scrolls sideways when they are many.</summary>
internal sealed class AttitudeList : Column
{
    private readonly Text _nobody = new Text("Country_Nobody_Key", Theme.Note).At(Anchor.Center);
    private readonly ScrollView _scroll;
    private readonly ItemPool<AttitudeCountry> _items;

    public AttitudeList(string icon, string titleKey)
        : base(Theme.TinyGap)
    {
        var strip = new Row(Theme.LargeGap);
        Name = titleKey;
        _items = new(strip, () => new AttitudeCountry());
        _scroll = new ScrollView(strip, Axis.Horizontal);
        Add(new Row(Theme.SmallGap) { Image.Icon(icon), new Text(titleKey, Theme.Section) });
        Add(new Widget { _scroll, _nobody }.On(Surface.Well).Padded(Theme.SmallGap, Theme.TinyGap).Growing());
    }

    public void Show(IEnumerable<Country> countries)
    {
        _items.Show(countries, (item, country) => item.SetData(country));
        // Read after the pool has been filled, since it is the items now shown that decide whether
        // the note appears.
        _nobody.Active = !_items.Shown.Any();
        _scroll.ScrollToStart();
    }
}
