using System.Globalization;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Game.Data;

/// <summary>
/// Every value the game keeps on the device, each under its key, in its store, with its default.
/// Puzzle progress and the sound switch sit in the file store and reach the disk only with
/// <see cref="SaveFileRecords"/>; the preference store writes at once.
/// </summary>
public static class PlayerRecords
{
    private const string LevelStarPrefix = "LevelStar-";
    private const string LevelHighScorePrefix = "LevelHighScore-";
    private const string LevelUnlockedPrefix = "LevelUnlocked-";
    private const string LastVisitedLevelKey = "LastVisitedLevel";
    private const string AudioEnableKey = "AudioEnable";
    private const string EndlessHighScoreKey = "EndlessHighScore";
    private const string EachDayTimeKey = "EachDayTime";
    private const string EachDayBestScoreKey = "EachDayBestScore";
    private const string GameHighScoreKey = "GameHighScore";
    private const string GameMusicKey = "GameMusic";
    private const string StartMusicKey = "StartMusic";
    private const string FirstOpenKey = "FirstOpen";

    // The pass-record mirror's key is kept out of the program's plain texts.
    private static readonly byte[] MirrorKeyData = [0x2A, 0x22, 0x0E, 0x31, 0x6D];
    private const byte MirrorKeyMask = 0x5A;
    private static readonly string MirrorKey = new(Array.ConvertAll(MirrorKeyData, data => (char)(data ^ MirrorKeyMask)));

    /// <summary>Best star count of a level, 0 to 3.</summary>
    public static int GetLevelStar(int level) => Stores.File.GetInt(LevelKey(LevelStarPrefix, level), 0);

    public static void SetLevelStar(int level, int stars) => Stores.File.SetInt(LevelKey(LevelStarPrefix, level), stars);

    public static int GetLevelHighScore(int level) => Stores.File.GetInt(LevelKey(LevelHighScorePrefix, level), 0);

    public static void SetLevelHighScore(int level, int score) => Stores.File.SetInt(LevelKey(LevelHighScorePrefix, level), score);

    /// <summary>Level 1 is always playable; every other level once it has been unlocked.</summary>
    public static bool IsLevelUnlocked(int level) => level == 1 || Stores.File.GetBool(LevelKey(LevelUnlockedPrefix, level), false);

    public static void UnlockLevel(int level) => Stores.File.SetBool(LevelKey(LevelUnlockedPrefix, level), true);

    public static void SetLastVisitedLevel(int level) => Stores.File.SetInt(LastVisitedLevelKey, level);

    /// <summary>The master sound switch; on until switched off.</summary>
    public static bool GetAudioEnable() => Stores.File.GetBool(AudioEnableKey, true);

    public static void SetAudioEnable(bool enabled) => Stores.File.SetBool(AudioEnableKey, enabled);

    public static int GetEndlessHighScore() => Stores.File.GetInt(EndlessHighScoreKey, 0);

    public static void SetEndlessHighScore(int score) => Stores.File.SetInt(EndlessHighScoreKey, score);

    /// <summary>Writes the file store's records (levels, last visited level, sound switch, endless best).</summary>
    public static void SaveFileRecords() => Stores.File.Flush();

    /// <summary>Date of the day's record as the device culture's short date; empty before the first match.</summary>
    public static string GetEachDayTime() => Stores.Preferences.GetString(EachDayTimeKey);

    public static void SetEachDayTime(string date) => Stores.Preferences.SetString(EachDayTimeKey, date);

    public static int GetEachDayBestScore() => Stores.Preferences.GetInt(EachDayBestScoreKey, 0);

    public static void SetEachDayBestScore(int score) => Stores.Preferences.SetInt(EachDayBestScoreKey, score);

    public static int GetGameHighScore() => Stores.Preferences.GetInt(GameHighScoreKey, 0);

    public static void SetGameHighScore(int score) => Stores.Preferences.SetInt(GameHighScoreKey, score);

    /// <summary>The match scene's sound toggle as stored: "True", "False", or empty when never stored.</summary>
    public static string GetGameMusic() => Stores.Preferences.GetString(GameMusicKey);

    public static void SetGameMusic(bool on) => Stores.Preferences.SetString(GameMusicKey, on ? "True" : "False");

    /// <summary>The home screen's sound toggle as stored: "True", "False", or empty when never stored.</summary>
    public static string GetStartMusic() => Stores.Preferences.GetString(StartMusicKey);

    public static void SetStartMusic(bool on) => Stores.Preferences.SetString(StartMusicKey, on ? "True" : "False");

    /// <summary>The device's copy of the pass record (its JSON, kept encrypted as it holds the passes); empty when none was stored.</summary>
    public static string GetPassRecordMirror() => Stores.Encrypted.GetString(MirrorKey);

    public static void SetPassRecordMirror(string passRecordJson) => Stores.Encrypted.SetString(MirrorKey, passRecordJson);

    /// <summary>Whether the platform's entry page was opened on this device before.</summary>
    public static bool HasOpenedPlatform() => Stores.Encrypted.HasKey(FirstOpenKey);

    public static void MarkPlatformOpened() => Stores.Encrypted.SetInt(FirstOpenKey, 1);

    /// <summary>
    /// The value to keep of a record read from a store's file: the same, or brought into its range;
    /// null to drop a record that cannot be one (a level that does not exist, a value of the wrong type).
    /// </summary>
    public static object? CheckLoaded(string key, object value)
    {
        if (IsLevelKey(key, LevelStarPrefix, out bool starLevel))
        {
            return starLevel && value is int stars ? Math.Clamp(stars, 0, 3) : null;
        }
        if (IsLevelKey(key, LevelHighScorePrefix, out bool scoreLevel))
        {
            return scoreLevel && value is int score ? Math.Max(score, 0) : null;
        }
        if (IsLevelKey(key, LevelUnlockedPrefix, out bool unlockedLevel))
        {
            return unlockedLevel && value is bool ? value : null;
        }
        return key switch
        {
            LastVisitedLevelKey => value is int level ? Math.Clamp(level, 1, GlobalData.LastLevel) : null,
            AudioEnableKey => value is bool ? value : null,
            EndlessHighScoreKey or EachDayBestScoreKey or GameHighScoreKey => value is int score ? Math.Max(score, 0) : null,
            GameMusicKey or StartMusicKey => value is "True" or "False" ? value : null,
            _ => value,
        };
    }

    /// <summary>Whether <paramref name="key"/> is one of <paramref name="prefix"/>'s keys; <paramref name="known"/> when it names a level of the game.</summary>
    private static bool IsLevelKey(string key, string prefix, out bool known)
    {
        known = false;
        if (!key.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }
        known = int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            && level is >= 1 and <= GlobalData.LastLevel
            && LevelKey(prefix, level) == key;
        return true;
    }

    private static string LevelKey(string prefix, int level) => prefix + level.ToString(CultureInfo.InvariantCulture);
}
