namespace Vantorq.Platform;

/// <summary>What a publisher sets when building the game. An empty address means that this build has none.</summary>
public sealed record BuildSettings
{
    static readonly BuildSettings None = new();

    public static BuildSettings Current => App.Service<BuildSettings>() ?? None;

    public string AppIdentifier { get; init; } = "";
    public string AdvertKey { get; init; } = "";
    public string BackupServer { get; init; } = "";
    public string GiftCodeServer { get; init; } = "";
    public string StorePage { get; init; } = "";
    public string CommunityPage { get; init; } = "";
}
