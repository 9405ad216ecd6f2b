namespace Ondrel.SaveSystem;

// The four small files of the profile. The names and the order of the members are the file format.

public sealed class General
{
    public int Gold { get; set; }
    public int Lives { get; set; }
    public int CoinsViewsAmount { get; set; }
    public string LastFreeLiveDate { get; set; } = "";
}

public sealed class AdsData
{
    public int ViewsAmount { get; set; }
}

public sealed class Countries
{
    public int SelectedCountryId { get; set; }
    public CountryData[] Data { get; set; } = [];

    public sealed class CountryData
    {
        public int Id { get; set; }
        public bool Unlocked { get; set; }
    }
}

public sealed class Campaign
{
    public int CurrentLevelId { get; set; }
    public int CurrentRewardId { get; set; }
    public int TotalLevelsCompleted { get; set; }
}
