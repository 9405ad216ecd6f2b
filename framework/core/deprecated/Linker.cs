// Older names of the framework's components, kept so that code which uses them still builds.
namespace QOR.Linker;

/// <summary>
/// The base needs its QOR prefix: inside this namespace the bare name means the class being
/// declared, which would then inherit from itself.
/// </summary>
public class ServiceMessage : QOR.ServiceMessage;

public class WarningPanel : QOR.WarningPanel;

public class ServiceFade : QOR.ServiceFade;

public class ProjectSettingsContainer : QORSettingsData;

[Obsolete("Deprecated")]
public class Alignment : QOR.Alignment;

[Obsolete("Deprecated")]
public class CanvasBlocker : QOR.CanvasBlocker;

/// <summary>
/// The base constructor needs both widgets, so they are passed straight on.
/// </summary>
[Obsolete("Deprecated")]
public class DialoguePanel(Widget pannel, Widget blocker) : QOR.DialoguePanel(pannel, blocker);

/// <summary>
/// Derives from DialoguePanel, so an instance cannot be used where a QOR.SettingsPanel is expected.
/// </summary>
[Obsolete("Deprecated")]
public class SettingsPanel(Widget pannel, Widget blocker) : QOR.DialoguePanel(pannel, blocker);

[Obsolete("Deprecated")]
public class PausePanel(Widget pannel, Widget blocker) : QOR.PausePanel(pannel, blocker);

[Obsolete("Deprecated")]
public class PointerClickHandler : QOR.PointerClickHandler;

[Obsolete("Deprecated")]
public class QuitMenu : QOR.QuitMenu;

[Obsolete("Deprecated")]
public class SmartAspectRatio : QOR.SmartAspectRatio;

[Obsolete("Deprecated")]
public class LanguageTextKey : Localization.LanguageTextKey;

/// <summary>
/// The base is reached through Localization, as it is for LanguageTextKey, unlike the other panels
/// here.
/// </summary>
[Obsolete("Deprecated")]
public class SlidingPanel : Localization.SlidingPanel;
