namespace QOR;

/// <summary>The gate that lets the settings switch off the framework's start-up hooks.</summary>
public static class AwakeStatic
{
    public static bool enabled
    {
        get => !Application.Current.Service<Gate>().Shut;
        set => Application.Current.Service<Gate>().Shut = !value;
    }

    /// <summary>The first step of a gated hook: ends that hook when the gate is off.</summary>
    public static void Done(Type target)
    {
        if (!enabled)
            throw new SkipAwakeStatic();
    }

    /// <summary>Not a failure, so it carries no trace.</summary>
    public sealed class SkipAwakeStatic : Exception
    {
        public override string Message => "by QOR Settings.";
        public override string StackTrace => "";
        public override string? HelpLink { get => ""; set { } }
        public override string? Source { get => ""; set { } }
    }

    private sealed class Gate
    {
        public bool Shut { get; set; }
    }
}

[Obsolete("Add the hook in QORStartup.Install instead.", error: true)]
[AttributeUsage(AttributeTargets.Method)]
public sealed class AwakeStaticAttribute(bool before_all = false) : Attribute
{
    public bool BeforeAll { get; } = before_all;
}
