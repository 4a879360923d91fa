/*
 * Connects the engine to the desktop's own services. One call creates the host, reads the build
 * settings stamped on this assembly and registers each service under the interface the game asks
 * for.
 */
using System.Reflection;

namespace Vantorq.Desktop;

public static class DesktopServices
{
    /// <summary>Gives the running engine the desktop's build settings, host, adverts, social network and web client.</summary>
    public static void Attach()
    {
        // LocalProfile opens its pages and shows its messages through this same instance, so the
        // host must exist before it.
        var host = new DesktopHost();
        App.Attach(ReadBuildSettings());
        App.Attach<IHost>(host);
        App.Attach<IAdverts>(new FieldManualAdverts());
        App.Attach<ISocialNetwork>(new LocalProfile(host));
        App.Attach<IHttp>(new WebRequests());
    }

    /// <summary>The project file stamps its properties on the assembly.</summary>
    static BuildSettings ReadBuildSettings()
    {
        // A key stamped twice makes ToDictionary throw; a stamp without a value becomes an empty
        // string.
        Dictionary<string, string> stamped = typeof(DesktopServices).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .ToDictionary(setting => setting.Key, setting => setting.Value ?? "");
        // A missing stamp throws KeyNotFoundException here, while an empty one passes.
        return new BuildSettings
        {
            AppIdentifier = stamped[nameof(BuildSettings.AppIdentifier)],
            AdvertKey = stamped[nameof(BuildSettings.AdvertKey)],
            BackupServer = stamped[nameof(BuildSettings.BackupServer)].TrimEnd('/'),
            GiftCodeServer = stamped[nameof(BuildSettings.GiftCodeServer)].TrimEnd('/'),
            StorePage = stamped[nameof(BuildSettings.StorePage)],
            CommunityPage = stamped[nameof(BuildSettings.CommunityPage)],
        };
    }
}
