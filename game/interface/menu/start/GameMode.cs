/*
 * Builds a new record at each access, with the costs the economy holds at that moment. Records
 * compare by value, so ContinueGameWindow can still test its stored mode against Sandbox with ==.
 */
using Saves = Ondrel.SaveSystem.Controller;

namespace Interface;

/// <summary>What the menus know of a way to play.</summary>
public sealed record GameMode(string NameKey, string Picture, string SavePath, EntryPrice Price)
{
    public static GameMode Campaign => new(
        "Campaign_Key",
        "art/scenes/campaign.svg",
        Saves.CampaignGamePath,
        new(Configurator.Economy.NewCampaignGameLivesCost, Configurator.Economy.NewCampaignGameCoinsCost));

    public static GameMode Sandbox => new(
        "Sandbox_Key",
        "art/scenes/sandbox.svg",
        Saves.SandboxGamePath,
        new(Configurator.Economy.NewSandboxGameLivesCost, Configurator.Economy.NewSandboxGameCoinsCost));
}
