namespace QOR.Audio;

public static class LanguageAudio
{
    /// <param name="multilanguage">Ignored: the current language's clip is always tried first.</param>
    public static AudioClip? GetSoundByName(string name, bool multilanguage = true) => LocalizationManager.GetSound(name);
}
