/*
 * Feeds thousands of malformed texts from FuzzInputs to the receivers of native messages and
 * checks how often the game or a callback is reached. The expected outcome is worked out here
 * independently, by IsInt for numbers and RewardCount for reward lists, and compared with the
 * change in a call count taken just before. Receivers without such a check only have to return
 * without throwing. Another test sends well-formed reward lists, so a receiver that drops
 * everything cannot pass. Seeds are fixed, which makes a failing round repeatable.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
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
using Frostline.Sdk;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests;
using Xunit;


namespace Frostline.Tests.sdk;

/// <summary>
/// Every receiver of native messages, fed seeded malformed arguments: nothing may throw, and the
/// game is called only when the argument reads as its message requires.
/// </summary>
public class MessageFuzzTests(ITestOutputHelper output)
{
    const int Rounds = 3000;
    static readonly Regex IntText = new(@"^[-+]?[0-9]+$");

    /// <summary>
    /// The pattern limits digits to ASCII, so "１" fails, while "+1" and "00" pass. Parsing as long
    /// first lets 2147483648 be read and then refused by the range check; a number too long even
    /// for long fails in TryParse. Callers rely on a true result before they use int.Parse.
    /// </summary>
    static bool IsInt(string s) => IntText.IsMatch(s) && long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v is >= int.MinValue and <= int.MaxValue;

    /// <summary>A reward list the game must receive: an object whose status is not 0, with a list of three-part texts.</summary>
    static int? RewardCount(string s)
    {
        // The result has three meanings. Null says the game must not be called, -1 says the outer
        // object is right but an element is not, so either outcome is accepted, and zero or more
        // says the list must arrive. An empty data array gives 0 and therefore has to arrive.
        try
        {
            using var doc = JsonDocument.Parse(s);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("status", out var st) || st.ValueKind == JsonValueKind.Null) return null;
            // A status of 0 counts as a refusal both as a number and as the text "0".
            if ((st.ValueKind == JsonValueKind.String ? st.GetString() : st.GetRawText()) == "0") return null;
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array) return null;
            // Three parts are the minimum, not the exact number: "1_2_3_4" passes, and so does
            // "__", which splits into three empty parts.
            foreach (var e in data.EnumerateArray())
                if (e.ValueKind != JsonValueKind.String || e.GetString()!.Split('_').Length < 3) return -1;
            return data.GetArrayLength();
        }
        catch (Exception e) when (e is JsonException or ArgumentException) { return null; }
    }

    [Fact]
    public void AccountMessagesNeverThrowAndReachTheGameOnlyWhenWellFormed()
    {
        using var f = new SdkFixture(editor: true);
        var inf = new GameObject(SDKCallbackInf.ObjectName).AddComponent<SDKCallbackInf>(r => r.callback = f.Game);
        var link = new GameObject("link").AddComponent<SDKLinkUI>(l => l.inf = inf);
        var fuzz = new FuzzInputs(801);
        int inputs = 0;
        for (int i = 0; i < Rounds; i++)
        {
            var s = fuzz.Next();
            int before = f.Game.Calls.Count;

            inf.onMailCountChanged(s);
            inf.UseUIMode(s);
            // Two calls are expected for an integer, one for each receiver above, and none for
            // other text.
            Assert.Equal(IsInt(s) ? 2 : 0, f.Game.Calls.Count - before);

            before = f.Game.Calls.Count;
            inf.reduceUserItems(s);
            var parts = s.Split('_');
            // "1_2" must reach the game once. "1_2_" splits into three parts and " 1_2" has a
            // space before the digit, so neither may.
            Assert.Equal(parts.Length == 2 && IsInt(parts[0]) && IsInt(parts[1]) ? 1 : 0, f.Game.Calls.Count - before);

            before = f.Game.Calls.Count;
            // The same text enters through inf and through link, so the game must see two calls or
            // none.
            inf.giveUserReward(s);
            link.AddItem(s);
            int calls = f.Game.Calls.Count - before;
            int? expected = RewardCount(s);
            if (calls > 0)
            {
                Assert.Equal(2, calls);
                Assert.NotNull(expected);
                // Both delivered lists must have as many items as the data array in the text, so
                // no element may be lost on the way.
                Assert.All(f.Game.ServerItems.TakeLast(2), items => Assert.Equal(Json.ParseArray(JsonDocument.Parse(s).RootElement.GetProperty("data").GetRawText())!.Count, items!.Count));
            }
            else Assert.True(expected is null or -1, $"a well-formed reward list was dropped: {s}");

            // From here on only the absence of an exception matters. Calls these make to the game
            // do not disturb the checks, since the count is read again at the start of the next
            // round.
            inf.commonMethod(s);
            inf.onGotPackListData(s);
            inf.jumpPage(s);
            link.reduceUserItems(s);
            link.OnUploadRankScoreResultReceiver(s);
            link.OnGetRankDataResultReceiver(s);
            link.RefuseStoragePermission(s);
            inputs += 13;
        }
        output.WriteLine($"account receiver inputs: {inputs}");
    }

    [Fact]
    public void WellFormedRewardListsAlwaysArrive()
    {
        using var f = new SdkFixture(editor: true);
        var inf = new GameObject(SDKCallbackInf.ObjectName).AddComponent<SDKCallbackInf>(r => r.callback = f.Game);
        var r = new Random(802);
        for (int i = 0; i < 500; i++)
        {
            int n = r.Next(0, 6);
            // This query is lazy: its numbers are drawn when string.Join walks it, after the
            // status has been drawn. Walking it a second time would give different elements.
            var elements = Enumerable.Range(0, n).Select(_ => $"\"{r.Next(-3, 5)}_{r.Next(-2, 30000)}_{r.Next(0, 999)}\"");
            // The status comes as a number, as text, and as a value other than 1; the list must
            // arrive in all three cases.
            var status = r.Next(3) switch { 0 => "1", 1 => "\"1\"", _ => "2" };
            inf.giveUserReward("{\"status\":" + status + ",\"data\":[" + string.Join(",", elements) + "]}");
            Assert.Equal(n, f.Game.ServerItems[^1]!.Count);
        }
        // The total rules out a list being delivered twice, which the check of the last entry
        // would miss.
        Assert.Equal(500, f.Game.ServerItems.Count);
    }

    [Fact]
    public void AdResultAndOneAnswerReceiversNeverThrow()
    {
        using var f = new SdkFixture(editor: true);
        var results = new List<string>();
        var ad = new GameObject("AdCallback_1").AddComponent<U3DAdResultCallback>(c => c.OnResultEvt = (ok, t, code, s) => results.Add($"{ok}{t}{code}{s}"));
        var fuzz = new FuzzInputs(803);
        // The callback does nothing; it is set so that the nickname answer below has one to call.
        var user = new User_Editor { mUpdateNicknameCallback = (_, _) => { } };
        var room = new GameObject("GoogleGame_Init_Result_1").AddComponent<OnPlayGameSDKCallback>();
        int inputs = 0;
        for (int i = 0; i < Rounds; i++)
        {
            var s = fuzz.Next();
            int before = results.Count;
            ad.OnSuccess(s); ad.OnFail(s); ad.OnSkip(s); ad.OnNoData(s); ad.OnPlaying(s); ad.OnLimit(s);
            // IsInt runs first, so int.Parse cannot throw. The kinds 0, 1 and 3 must give one
            // result for each of the six callbacks; "2" or "abc" must give none.
            bool kind = IsInt(s) && int.Parse(s, CultureInfo.InvariantCulture) is 0 or 1 or 3;
            Assert.Equal(kind ? 6 : 0, results.Count - before);

            before = results.Count;
            ad.OnCD(s); ad.OnZarvoWallReward(s);
            // The text must be a kind and a finite number, as in "3_1.5". The IsFinite check is
            // needed because float.TryParse accepts "NaN" and "Infinity".
            var p = s.Split('_');
            bool timed = p.Length == 2 && IsInt(p[0]) && int.Parse(p[0], CultureInfo.InvariantCulture) is 0 or 1 or 3
                         && float.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var sec) && float.IsFinite(sec);
            Assert.Equal(timed ? 2 : 0, results.Count - before);

            // A fresh receiver is made in each round so that its callback captures this round's
            // text. Success is expected for any integer text equal to 1, "+1" included.
            var share = OnShareResult.Create("Share_Facebook_Callback_", ok => Assert.Equal(s == "1" || (IsInt(s) && int.Parse(s, CultureInfo.InvariantCulture) == 1), ok));
            share.OnResult(s);
            var answer = OnStringResult.Create("getMailList_Callback_", _ => { });
            answer.OnResult(s);
            user.updateUserInfoResultCallback(s);
            room.OnGetPlayerId(s);
            room.OnMessage(s);
            _ = SDKMessage.Parse(s);
            _ = PlayGameUserInfo.Parse(s);
            inputs += 15;
            if (i % 200 == 0) f.Frames(1);
        }
        output.WriteLine($"ad result and answer receiver inputs: {inputs}");
    }

    [Fact]
    public void PromotionListsNeverThrowAndKeepOnlyEntriesWithNumericIds()
    {
        var fuzz = new FuzzInputs(804);
        int inputs = 0;
        for (int i = 0; i < Rounds; i++)
        {
            var s = fuzz.Next();
            var list = IPush.Parse(s);
            // Null means the list was refused, and nothing more is checked. Any other result
            // claims that the text is a JSON array, so Parse below fails the test if it is not
            // even JSON.
            if (list != null)
            {
                using var doc = JsonDocument.Parse(s);
                Assert.Equal(JsonValueKind.Array, doc.RootElement.ValueKind);
                // Ids count both as numbers and as digits in text. For
                // [{"id":5},{"id":"7"},{"id":"x"},3] the count is 2, as the third id is no integer
                // and the last element is no object.
                int numeric = doc.RootElement.EnumerateArray().Count(e => e.ValueKind == JsonValueKind.Object && e.TryGetProperty("id", out var id)
                    && IsInt(id.ValueKind == JsonValueKind.String ? id.GetString()! : id.GetRawText()));
                Assert.Equal(numeric, list.Count);
            }
            _ = GameShowData.Parse(s);
            inputs += 2;
        }
        output.WriteLine($"promotion list inputs: {inputs}");
    }
}
