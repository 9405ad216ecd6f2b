namespace Ondrel.Tutorial;

/// <summary>The names go out in analytics events.</summary>
public enum TutorialStage
{
    ShowRegions,
    Zoom,
    SelectRegion,
    PressArmyButton,
    MoveArmyButton,
    AttackRegion,
}
