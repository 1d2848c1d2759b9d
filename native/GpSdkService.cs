/*
 * Answers the game's calls to one native account class, each from a handler that the constructor
 * enters by method name in the base class's table. State is read from JSON files in an optional
 * data folder: account, ranks and mails in the constructor, remote parameters at the first
 * question, the package list at start-up. A handler reads its arguments, rejects malformed ones,
 * and returns a value at once or sends it later as a message to a named game object. Account and
 * rank changes are written back; without a folder they last only for the session.
 */
using System.Globalization;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;

namespace Frostline.Native;

/// <summary>
/// The desktop's account service, answering com.games.gp.sdks.account.GPSDK: start-up with the
/// game's data proxy, toasts and tip dialogs in the window, remote parameters and a package list
/// from files in the data folder, a local rank list, a mail box, and the country of the system
/// locale. Social features answer as on a device without a social network.
/// </summary>
public sealed class GpSdkService : NativeService
{
    public const string NativeClassName = "com.games.gp.sdks.account.GPSDK";
    public const string RemoteParamsFileName = "remote_params.json";
    public const string PackageListFileName = "package_list.json";
    public const string MailsFileName = "mails.json";
    public const string RankFileName = "rank.json";
    public const string AccountFileName = "account.json";
    /// <summary>
    /// Receives the answers to user updates, score uploads and rank queries, whose calls name a
    /// method but no object.
    /// </summary>
    const string LinkObject = "SDKLinkUI";
    const int RankSize = 20;

    readonly EventJournal _journal;
    /// <summary>
    /// Null when there is no data folder: reads then act as if the file were missing, and writes
    /// are skipped.
    /// </summary>
    readonly string? _folder;
    /// <summary>
    /// Null until the first remote parameter is asked for, then kept for the session, so later
    /// edits to the file are not seen.
    /// </summary>
    Dictionary<string, object?>? _remote;
    /// <summary>
    /// Sorted by falling score after loading and after each upload. Only an upload trims it to
    /// RankSize, so a longer file is served whole until then.
    /// </summary>
    readonly List<(string Name, long Score, string Time)> _rank = new();
    /// <summary>
    /// Ids are stored in the account file, not with the mails, and may include mails that are no
    /// longer in the list.
    /// </summary>
    readonly HashSet<long> _readMails = new();
    List<(long Id, string Title, string Body)> _mails = new();
    string _uid = "";
    string _nickname = "Player";
    /// <summary>
    /// False when the account file could be neither read nor moved away; SaveAccount then does
    /// nothing, so that file is not overwritten.
    /// </summary>
    bool _accountWritable = true;

    public GpSdkService(EventJournal journal, ToastBoard toasts, string? dataFolder) : base(NativeClassName, "GPSDK")
    {
        _journal = journal;
        Toasts = toasts;
        _folder = dataFolder;
        // The fields above must be set first: loading the account uses the folder and may show a
        // toast. The handlers go in last, over state that is already loaded.
        LoadAccount();
        LoadRank();
        LoadMails();
        Methods();
    }

    public ToastBoard Toasts { get; }
    /// <summary>The game's data proxy, kept from start-up.</summary>
    public NativeProxy? Proxy { get; private set; }
    /// <summary>The receiver object named at start-up ("JavaCallback11").</summary>
    public string CallbackObject { get; private set; } = "";
    /// <summary>What the game answered through its proxy at start-up.</summary>
    public string GameData { get; private set; } = "";
    public int UnreadMails => _mails.Count(m => !_readMails.Contains(m.Id));

    void Methods()
    {
        On("initAPI", a =>
        {
            // The activity at index 0 is named in the message but not checked; the bool, the proxy
            // and the object name must be right or nothing starts.
            if (!a.Bool(1, out var horizontal) || a.Raw(2) is not NativeProxy proxy || !a.Str(3, out var obj))
                return a.Reject("activity, bool isHorizontal, proxy, string objectName");
            Start(proxy, obj, horizontal);
            return null;
        });
        On("getNickName", _ => _nickname);
        Return("desktop", "getChannelId");
        On("getUid", _ => _uid);
        On("updateUserInfo", a =>
        {
            if (!a.Str(0, out _) || !a.Str(1, out var nick) || !a.Str(2, out var answer)) return a.Reject("string phone, string nickname, string method");
            UpdateUser(nick, answer);
            return null;
        });
        Tells("No ad page on the desktop.", ToastKind.Toast, "getAdPage");
        On("showMailDialog", _ => { ShowMails(); return null; });
        On("getNeverReadMailNum", _ => UnreadMails);
        On("getAllMailListT", a =>
        {
            if (!a.Str(0, out var mailObj)) return a.Reject("string objectName");
            Answer(mailObj, "OnResult", MailListJson());
            return null;
        });
        Return("Frostline: run, jump, slide and turn through the winter course. Swipe or use the keys A, W, S, D.", "gethelpstr");
        Return("Frostline for the desktop. Account services are simulated on this machine.", "getaboutstr");
        On("jumpToFBPage", a =>
        {
            if (!a.Str(0, out var url)) return a.Reject("string url");
            // Written before the attempt, so a page that fails to open is in the journal too.
            _journal.Write(Service, "open_page", new() { ["url"] = url });
            if (!Application.OpenUrl(url)) Toasts.Show("That page cannot be opened.");
            return null;
        });
        On("sendGameRequest", a =>
        {
            if (!a.Str(0, out var reqObj) || !a.Str(1, out _)) return a.Reject("string objectName, string message");
            Toasts.Show("Game requests need a social network; none on the desktop.");
            // The receiver still gets its OnResult although nothing was sent, so a game waiting
            // for it is not left hanging.
            Answer(reqObj, "OnResult", "0");
            return null;
        });
        On("shareFBWithCallback", a =>
        {
            if (!a.Str(0, out var shareObj) || !a.Bool(1, out _) || !a.Str(2, out _)) return a.Reject("string objectName, bool, string imagePath");
            Toasts.Show("Sharing needs a social network; none on the desktop.");
            Answer(shareObj, "OnResult", "0");
            return null;
        });
        Tells("No events are running right now.", ToastKind.Dialog, "showActivityDialog");
        Tells("The store page is not available on the desktop.", ToastKind.Toast, "jumpToGP");
        On("sendJoinGroupPageShow", _ => { _journal.Write(Service, "join_group_page_show"); return null; });
        Return(false, "isInstallFB", "getActivityPage");
        On("exitGame", _ => { Application.Quit(); return null; });
        On("uploadRankScoreT", a =>
        {
            if (!a.Int(0, out var score) || !a.Str(1, out var upMethod)) return a.Reject("int score, string method");
            // UploadScore runs first, as an argument, so the list is already updated and its write
            // attempted when the answer is queued.
            Answer(LinkObject, upMethod, UploadScore(score));
            return null;
        });
        On("getRanksDataT", a =>
        {
            if (!a.Str(0, out var rankMethod)) return a.Reject("string method");
            Answer(LinkObject, rankMethod, RankJson());
            return null;
        });
        // The game's default is used when the key is absent or its value does not fit the asked
        // type; only malformed arguments give the boxed false of Reject. The three handlers below
        // follow the same rule.
        On("getRemoteStringParam", a => a.Str(0, out var key) && a.Str(1, out var def) ? RemoteText(key) ?? def : a.Reject("string key, string default"));
        On("getRemoteBooleanParam", a => a.Str(0, out var key) && a.Bool(1, out var def) ? RemoteBool(key) ?? def : a.Reject("string key, bool default"));
        On("getRemoteLongParam", a => a.Str(0, out var key) && a.Long(1, out var def) ? RemoteLong(key) ?? def : a.Reject("string key, long default"));
        On("getRemoteDoubleParam", a => a.Str(0, out var key) && a.Double(1, out var def) ? RemoteDouble(key) ?? def : a.Reject("string key, double default"));
        On("sendFBEvent", a =>
        {
            if (!a.Str(0, out var fbName) || !a.Str(1, out var fbData)) return a.Reject("string eventName, string data");
            _journal.Write(Service, "social", new() { ["event"] = fbName, ["data"] = ParsedOrText(fbData) });
            return null;
        });
        On("sendFBValueEvent", a =>
        {
            if (!a.Str(0, out var fvName) || !a.Double(1, out var fvValue)) return a.Reject("string eventName, double value");
            _journal.Write(Service, "social", new() { ["event"] = fvName, ["value"] = fvValue });
            return null;
        });
        On("getCountryCode", _ => CountryCode());
        ShowsText(ToastKind.Toast, "showToastT");
        ShowsText(ToastKind.TestToast, "showTestToast");
        ShowsText(ToastKind.Dialog, "showDialog");
        On("requestPermission", a =>
        {
            if (!a.Str(0, out var permission)) return a.Reject("string name");
            _journal.Write(Service, "permission", new() { ["name"] = permission, ["granted"] = true });
            return null;
        });
    }

    /// <summary>Methods that only show a fixed text in the window.</summary>
    void Tells(string text, ToastKind kind, string method) => On(method, _ => { Toasts.Show(text, kind); return null; });

    /// <summary>Methods that show the text they are given.</summary>
    void ShowsText(ToastKind kind, string method) => On(method, a =>
    {
        if (!a.Str(0, out var text)) return a.Reject("string message");
        Toasts.Show(text, kind);
        return null;
    });

    // ---- start-up ----

    void Start(NativeProxy proxy, string callbackObject, bool horizontal)
    {
        // Must be set before AskProxy, which calls through this property.
        Proxy = proxy;
        CallbackObject = callbackObject;
        string userData = AskProxy("getUserData");
        GameData = AskProxy("GetActivityNeedDataJson");
        _journal.Write(Service, "init", new() { ["horizontal"] = horizontal, ["userData"] = userData, ["activityData"] = ParsedOrText(GameData) });
        Toasts.Show("Signed in as " + _nickname);
        // Without a receiver there is nobody to answer, but the proxy has been asked and the
        // journal entry written by now.
        if (callbackObject.Length == 0) return;
        var packages = ReadFile(PackageListFileName, out _);
        // The file's text is passed on unparsed, so its format is a matter between the file and
        // the game. A missing file sends no message.
        if (packages != null) Answer(callbackObject, "onGotPackListData", packages);
        Answer(callbackObject, "onMailCountChanged", UnreadMails.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Runs game code, so any exception is caught here and becomes an empty answer; start-up goes
    /// on with the next question. A null answer also becomes empty.
    /// </summary>
    string AskProxy(string method)
    {
        try { return Proxy?.Invoke(method, []) ?? ""; }
        catch (Exception e)
        {
            Log.Warning($"{Service}: the game's proxy failed in {method}: {e.Message}");
            return "";
        }
    }

    // ---- account ----

    void UpdateUser(string nickname, string answerMethod)
    {
        nickname = nickname.Trim();
        // Only 1 to 32 characters after trimming replace the name. An empty or 33-character one
        // leaves the old name, which is then saved, journaled and answered as usual.
        if (nickname.Length > 0 && nickname.Length <= 32) _nickname = nickname;
        SaveAccount();
        // The phone number is not kept: nothing on the desktop needs it.
        _journal.Write(Service, "update_user", new() { ["nickname"] = _nickname });
        Answer(LinkObject, answerMethod, "{\"status\":1}");
    }

    /// <summary>
    /// Ends with a uid in every case: from the file, or a new one when the file is missing,
    /// damaged, unreadable or has no uid.
    /// </summary>
    void LoadAccount()
    {
        var text = ReadKeptFile(AccountFileName, out var state);
        Dictionary<string, object?>? obj = null;
        // Two cases count as damaged: text that does not parse as an object, and a file refused
        // for its size, where text is null. Both need a folder, which is why _folder is not null
        // inside.
        if (text != null && (obj = Json.ParseObject(text)) == null || state == DataFileState.TooLarge)
        {
            // A damaged account is kept for a look instead of being silently replaced by a new user.
            var path = Path.Combine(_folder!, AccountFileName);
            // Null means the move did not succeed; the damaged file is then still in place and
            // saving is switched off below.
            var aside = DataFolderFile.SetAside(path);
            var why = state == DataFileState.TooLarge ? $"over {DataFolderFile.MaxBytes} bytes" : Json.Problem(text) ?? "not a JSON object";
            if (aside != null) Log.Warning($"{path} is damaged ({why}); moved to '{aside}', starting a new account.");
            else _accountWritable = false;
            Toasts.Show("Your account file was damaged and has been set aside; a new account was started.");
        }
        else if (state == DataFileState.Unreadable)
        {
            // Neither read nor replaced: the session uses an account of its own that is not written.
            _accountWritable = false;
        }
        // After a missing or damaged file obj is null; the reads then find nothing, the nickname
        // keeps its preset and the uid is created below.
        _uid = Json.GetString(obj, "uid");
        var nick = Json.GetString(obj, "nickname");
        if (nick.Length > 0) _nickname = nick;
        if (Json.GetArray(obj, "readMails") is { } read)
            foreach (var r in read) if (r is long id) _readMails.Add(id);
        if (_uid.Length == 0)
        {
            // The first 12 of the 32 hex digits of a new GUID. It is saved at once so that the
            // next session finds the same uid.
            _uid = Guid.NewGuid().ToString("N")[..12];
            SaveAccount();
        }
    }

    void SaveAccount()
    {
        if (_accountWritable) WriteAccount();
    }

    void WriteAccount() => WriteFile(AccountFileName, Json.Serialize(new Dictionary<string, object?>
    {
        ["uid"] = _uid,
        ["nickname"] = _nickname,
        ["readMails"] = _readMails.Select(id => (object?)id).ToList(),
    }));

    // ---- mail ----

    void LoadMails()
    {
        var text = ReadFile(MailsFileName, out _);
        if (text == null) return;
        var list = Json.ParseArray(text);
        if (list == null)
        {
            Log.Warning($"{MailsFileName} is not a JSON list ({Json.Problem(text) ?? "another JSON value"}); the mail box is empty.");
            return;
        }
        // The id given to a mail without one, kept above every id seen so far. Mails with no id,
        // id 5 and no id become 1, 5 and 6. Explicit ids are not checked for duplicates.
        long next = 1;
        foreach (var m in list)
        {
            // Entries that are not objects are skipped and use up no id.
            if (m is not Dictionary<string, object?> o) continue;
            long id = Json.GetLong(o, "id", next);
            next = Math.Max(next, id + 1);
            _mails.Add((id, Json.GetString(o, "title"), Json.GetString(o, "body")));
        }
    }

    string MailListJson() => Json.Serialize(_mails.Select(m => (object?)new Dictionary<string, object?>
    {
        ["id"] = m.Id,
        ["title"] = m.Title,
        ["body"] = m.Body,
        ["read"] = _readMails.Contains(m.Id),
    }).ToList());

    /// <summary>
    /// Showing the list counts as reading all of it: each id is marked, the account is saved, and
    /// the game is told that the unread count is now 0.
    /// </summary>
    void ShowMails()
    {
        Toasts.Show(_mails.Count == 0 ? "No mail." : string.Join("\n", _mails.Select(m => "• " + m.Title)), ToastKind.Dialog);
        foreach (var m in _mails) _readMails.Add(m.Id);
        SaveAccount();
        if (CallbackObject.Length > 0) Answer(CallbackObject, "onMailCountChanged", "0");
    }

    // ---- rank ----

    void LoadRank()
    {
        var text = ReadKeptFile(RankFileName, out var state);
        var list = Json.ParseArray(text);
        if (list == null)
        {
            // No text and no size refusal means a missing or unreadable file: nothing to set
            // aside, and the list stays empty.
            if (text == null && state != DataFileState.TooLarge) return;
            // The list is written back at the next upload: a damaged one is kept aside, not overwritten.
            var path = Path.Combine(_folder!, RankFileName);
            var aside = DataFolderFile.SetAside(path);
            Log.Warning($"{path} is not a JSON list ({(state == DataFileState.TooLarge ? $"over {DataFolderFile.MaxBytes} bytes" : Json.Problem(text) ?? "another JSON value")}); " +
                        (aside != null ? $"moved to '{aside}', the rank list starts empty." : "the rank list starts empty."));
            return;
        }
        foreach (var e in list)
            if (e is Dictionary<string, object?> o)
                _rank.Add((Json.GetString(o, "name"), Json.GetLong(o, "score"), Json.GetString(o, "time")));
        // The file may have been edited by hand; UploadScore and the rank numbers in RankListJson
        // rely on falling order.
        SortRank();
    }

    string UploadScore(int score)
    {
        _rank.Add((_nickname, score, Clock.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)));
        SortRank();
        // Must come after the sort and before the trim. The first score not above the new one
        // gives the best place among equals: 200 uploaded to 300, 200 is place 2. Under 20 higher
        // scores the place is 21, and the trim then drops the entry while the answer still says
        // 21.
        int place = _rank.FindIndex(r => r.Score <= score) + 1;
        if (_rank.Count > RankSize) _rank.RemoveRange(RankSize, _rank.Count - RankSize);
        WriteFile(RankFileName, RankListJson());
        _journal.Write(Service, "rank_upload", new() { ["score"] = (long)score, ["rank"] = (long)place });
        return Json.Serialize(new Dictionary<string, object?> { ["status"] = 1L, ["score"] = (long)score, ["rank"] = (long)place });
    }

    /// <summary>
    /// Comparing y with x puts the highest score first. List.Sort is not stable, so equal scores
    /// may come in any order.
    /// </summary>
    void SortRank() => _rank.Sort((x, y) => y.Score.CompareTo(x.Score));

    /// <summary>
    /// The rank is the position in the list, not a stored value, so it is right only while the list
    /// is sorted. LoadRank ignores it when reading the file back.
    /// </summary>
    string RankListJson() => Json.Serialize(_rank.Select((r, i) => (object?)new Dictionary<string, object?>
    {
        ["rank"] = (long)(i + 1),
        ["name"] = r.Name,
        ["score"] = r.Score,
        ["time"] = r.Time,
    }).ToList());

    /// <summary>
    /// The list is already JSON text, so it is set into the envelope as it is; serializing it again
    /// would turn it into a quoted string.
    /// </summary>
    string RankJson() => "{\"status\":1,\"data\":" + RankListJson() + "}";

    // ---- remote parameters ----

    Dictionary<string, object?> Remote
    {
        get
        {
            if (_remote != null) return _remote;
            var text = ReadFile(RemoteParamsFileName, out _);
            // An unusable file gives an empty table, which is kept as well, so the warning below
            // appears once and not at each question.
            _remote = Json.ParseObject(text) ?? new Dictionary<string, object?>();
            if (text != null && _remote.Count == 0 && text.Trim() != "{}")
                Log.Warning($"{RemoteParamsFileName} is not a JSON object; no remote parameters.");
            return _remote;
        }
    }

    /// <summary>
    /// Null and absent both give null, which makes the caller use its default. Booleans are written
    /// in lower case here because NativeArgs.Text would give "True".
    /// </summary>
    string? RemoteText(string key) => Remote.TryGetValue(key, out var v) && v != null
        ? v switch { string s => s, bool b => b ? "true" : "false", _ => NativeArgs.Text(v) }
        : null;

    /// <summary>
    /// Accepts true, any whole number (0 is false) and the texts "true", "false", "1" and "0".
    /// Other values, such as "yes" or 0.5, give null and so the default.
    /// </summary>
    bool? RemoteBool(string key) => Remote.TryGetValue(key, out var v) ? v switch
    {
        bool b => b,
        long l => l != 0,
        string s when bool.TryParse(s, out var p) => p,
        string s when s == "1" || s == "0" => s == "1",
        _ => null,
    } : null;

    /// <summary>
    /// A fractional number is not rounded: 2.5 gives null, as does a text that is no whole number
    /// or overflows a long.
    /// </summary>
    long? RemoteLong(string key) => Remote.TryGetValue(key, out var v) ? v switch
    {
        long l => l,
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) => p,
        _ => null,
    } : null;

    /// <summary>
    /// Texts are read with a point as decimal mark whatever the system locale. One that parses to
    /// infinity or NaN, such as "1e400", gives null and so the default.
    /// </summary>
    double? RemoteDouble(string key) => Remote.TryGetValue(key, out var v) ? v switch
    {
        long l => l,
        double d => d,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && double.IsFinite(p) => p,
        _ => null,
    } : null;

    // ---- helpers ----

    static string CountryCode()
    {
        try
        {
            var name = CultureInfo.CurrentCulture.Name;
            // "en-US" gives "US". The invariant culture has an empty name, and a name without a
            // region makes RegionInfo throw; both end as an empty text.
            return name.Length == 0 ? "" : new RegionInfo(name).TwoLetterISORegionName;
        }
        catch (ArgumentException) { return ""; }
    }

    /// <summary>
    /// Lets JSON text enter the journal as nested data instead of a quoted string; text that does
    /// not parse stays as it is.
    /// </summary>
    static object? ParsedOrText(string text) => Json.TryParse(text, out var v) ? v : text;

    string? ReadFile(string name, out DataFileState state)
    {
        state = DataFileState.Missing;
        return _folder == null ? null : DataFolderFile.Read(Path.Combine(_folder, name), out state);
    }

    /// <summary>A file that may be set aside when damaged: a refusal for its size is told with the move, in one line.</summary>
    string? ReadKeptFile(string name, out DataFileState state)
    {
        state = DataFileState.Missing;
        if (_folder == null) return null;
        var text = DataFolderFile.Read(Path.Combine(_folder, name), out state, out var problem);
        // The size refusal is left out because LoadAccount and LoadRank report it themselves along
        // with the move.
        if (problem != null && state != DataFileState.TooLarge) Log.Warning(problem);
        return text;
    }

    void WriteFile(string name, string text)
    {
        if (_folder == null) return;
        var path = Path.Combine(_folder, name);
        try
        {
            Directory.CreateDirectory(_folder);
            // The text goes to a neighbouring file that then replaces the real one, so a write
            // that breaks off halfway leaves the old content in place.
            var tmp = path + ".tmp";
            // Whatever is left there (a file of a killed game, or a pipe that would block the write) is ours to replace.
            File.Delete(tmp);
            File.WriteAllText(tmp, text);
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be written: {e.Message}");
        }
    }
}
