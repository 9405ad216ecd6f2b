/*
 * Lets a receiver follow ServiceFade, which calls it when darkening begins and when the screen is
 * clear again.
 */
namespace QOR;

public interface IFadeCallbackReceiver
{
    void OnScreenBeganToGetDark();

    void OnScreenBecameFullyVisible();
}
