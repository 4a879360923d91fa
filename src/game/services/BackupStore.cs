using static HttpUtils;

namespace tvl;

/// <summary>Where the one backup record is kept: on the game's server or, in a build without one, in a folder.</summary>
public static class BackupStore
{
    const string UploadPath = "/tvlWeb/servlet/UploadFile", DownloadPath = "/tvlWeb/servlet/DownLoadUpFile";

    public static bool IsLocal => Server == "";

    /// <summary>It is not named after the account, so that the folder alone takes a game to another computer.</summary>
    public static string LocalFile => Global.mWritePath + "backup/gamedata.dat";

    static string Server => BuildSettings.Current.BackupServer;
    static string Account => FaceBookUtils.FaceBookInstance.getFBuserId();

    public static IEnumerable<Wait> Upload(byte[] record, httpCallBackWithBuffer callback)
    {
        if (IsLocal)
        {
            return NextFrame(() =>
            {
                bool written = FileUtils.CreateFileWithBinary(LocalFile, writer => writer.Write(record));
                callback(written ? Succeeded : Failed, null, written ? "success" : "the file could not be written");
            });
        }
        string key = BackupRecord.KeyOf(Account, BuildSettings.Current.AppIdentifier);
        return uploadFile(Server + UploadPath, new(Identity()) { ["md5"] = key }, record, key + ".dat", callback);
    }

    public static IEnumerable<Wait> Download(httpCallBackWithBuffer callback) => IsLocal
        ? NextFrame(() =>
        {
            byte[]? record = FileUtils.TryReadAll(LocalFile);
            callback(record == null ? Failed : Succeeded, record, "");
        })
        : DownLoadFile(Server + DownloadPath, Identity(), callback);

    /// <summary>The server knows a game that runs in a host by the name of the first such platform.</summary>
    static OrderedDictionary<string, string> Identity() => new()
    {
        ["platom"] = androidMethd.HasHost ? "Android" : "Editor",
        ["accountType"] = androidMethd.HasHost ? "facebook" : "test",
        ["accountid"] = Account,
        ["game"] = BuildSettings.Current.AppIdentifier,
    };

    static IEnumerable<Wait> NextFrame(Action work)
    {
        yield return Wait.Frame;
        work();
    }
}
