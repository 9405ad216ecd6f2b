namespace Ondrel;

/// <summary>A part of the game that is made with the first menu and lives for the whole run. A later copy destroys itself.</summary>
public abstract class PersistentComponent<T> : Component
    where T : PersistentComponent<T>
{
    public static T Instance => Application.Current.Require<T>();

    protected sealed override void OnCreated()
    {
        if (App.Find<T>() is not null)
        {
            Node.Destroy();
            return;
        }

        App.Provide((T)this);
        Node.KeepAcrossScenes();
        SetUp();
    }

    /// <summary>The creation step of the one copy that stays.</summary>
    protected virtual void SetUp()
    {
    }
}
