using Ondrel.Services;
using QOR;

namespace Ondrel.Framework.Tests;

/// <summary>What the advert tests share: an application with the preset that ships, and the ways to get its adverts going.</summary>
public abstract class AdvertStory : IDisposable
{
    protected const string Banner = "Banner advert";

    protected ServicesHost Host { get; } = new(adverts: true);

    protected static AdSettings Settings => OutsideServices.Current.Adverts.Settings;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void UsePreset(Func<AdPreset, AdPreset> change) =>
        OutsideServices.Current.Adverts = new LocalAdService(Host.App, change(AdPreset.Read(Host.App.Assets)));

    protected void StartAdverts()
    {
        Host.Start();
        AdsManager.CreateManager();
        Host.Step();
    }

    /// <summary>Checks the layout, and leaves a picture beside the test assembly.</summary>
    protected void Inspect(string name)
    {
        Host.SavePng(Path.Combine(AppContext.BaseDirectory, "pictures", name + ".png"));
        Assert.Empty(Host.AuditLayout());
    }
}
