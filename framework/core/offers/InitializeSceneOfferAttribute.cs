namespace QOR.SceneManagement;

/// <summary>Marks an offer class of the application. The scene loader makes one of each when it first needs its offers.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeSceneOfferAttribute : Attribute;
