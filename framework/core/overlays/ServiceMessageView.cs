namespace QOR;

/// <summary>The template "ServiceMessage": one line on a slip of wood, which the pointer passes through.</summary>
public class ServiceMessageView : Label
{
    public ServiceMessageView()
    {
        Name = ServiceMessage.TemplatePath;
        TakesPointer = false;
        this.OneLine().On(Surface.Wood).Padded(Theme.LargeGap, Theme.SmallGap).At(Anchor.Bottom, Theme.ScreenMargin);
        Attach(new ServiceMessage());
    }
}
