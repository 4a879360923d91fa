using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace tvl;

/// <summary>A backup: the player save and a few preferences. The format is described in docs/file-formats.md.</summary>
public sealed record BackupRecord(byte[] Save, IReadOnlyList<(string Name, string Value)> Settings)
{
    /// <summary>The preferences that a backup carries, in their order. All but the version are integers.</summary>
    static readonly string[] Carried =
        [GameLoader.CleanUpDoneKey, PlayerData.VersionKey, Global.m_facebookSave, Global.m_rateSave, HQView.VisitedKey];

    /// <summary>The name under which the server keeps an account's record.</summary>
    public static string KeyOf(string account, string appIdentifier) =>
        Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes(account + appIdentifier))).Replace("/", "");

    /// <summary>Saves and takes the file; none if that fails, as a stale or damaged file must not replace a good backup.</summary>
    public static BackupRecord? Capture() => PlayerData.TrySave() && FileUtils.TryReadAll(PlayerData.SavePath) is { } save
        ? new(save,
            [.. Carried.Where(name => name == PlayerData.VersionKey || Prefs.Has(name)).Select(name => (name, Prefs.GetString(name)))])
        : null;

    /// <summary>Replaces the player's state with a record. One that does not read from end to end changes nothing.</summary>
    public static bool TryRestore(byte[] bytes)
    {
        if (TryRead(bytes) is not { } record || !PlayerData.loadFromBackup(record.Save))
            return false;

        // The ends of battles do not travel with a backup, as they concern the battle saves of the computer that made it;
        // so they go first, before they can hide a battle of this one's.
        PlayerData.EndedBattles.Clear();
        // Nor do unfinished battles, and no troop may stay tied to one that is not here.
        PlayerData.m_curUsedTroop.RemoveAll(used => !BattleSaves.Exists(used.LevelId, used.m_levelMode, used.campMode()));
        foreach ((string name, string value) in record.Settings)
            Prefs.Set(name, value);
        PlayerData.m_hasFacebook = Prefs.GetInt(Global.m_facebookSave) != 0;
        PlayerData.m_hasRate = Prefs.GetInt(Global.m_rateSave) != 0;
        return true;
    }

    public byte[] ToBytes() => FileUtils.ToBytes(writer =>
    {
        writer.Write((long)Save.Length);
        writer.Write(Save);
        writer.Write(string.Join(';', Settings.Select(setting => $"{setting.Name},{setting.Value}")));
    });

    static BackupRecord? TryRead(byte[] bytes)
    {
        try
        {
            var reader = new BinaryReader(new MemoryStream(bytes));
            long length = reader.ReadInt64();
            if (length < 0 || length > bytes.Length)
                throw new InvalidDataException($"A save of {length} bytes does not fit the record.");
            // Whatever follows the settings would be a later version's, and is no concern of this one.
            return new BackupRecord(reader.ReadBytes((int)length), [.. ReadSettings(reader.ReadString())]);
        }
        catch (Exception error) when (FileUtils.IsUnreadable(error))
        {
            Log.Warning($"The backup cannot be read: {error.Message}");
            return null;
        }
    }

    static IEnumerable<(string, string)> ReadSettings(string text)
    {
        foreach (string item in text.Split(';'))
        {
            // An item that is not one of the carried preferences, or not a number where one is due, is passed over.
            if (item.Split(',', 2) is not [string name, string value] || !Carried.Contains(name))
                continue;
            if (name == PlayerData.VersionKey || int.TryParse(value, CultureInfo.InvariantCulture, out _))
                yield return (name, value);
        }
    }
}
