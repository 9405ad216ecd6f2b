namespace Ondrel.Engine;

/// <summary>What a host gives an application to run on.</summary>
public sealed record Machine(AssetFolder Assets, UserFolders Folders, Device Device, IAudioDevice Sound);
