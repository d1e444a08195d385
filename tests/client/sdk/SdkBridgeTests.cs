/*
 * Runs Lua scripts and C# calls against the SDK bridges of a started game and checks the traffic
 * in both directions. Outgoing calls land in m_Activity, which Record installs as the activity
 * before it runs a script, and the tests then read its Calls. Results come back when a test
 * invokes the proxy that an init call handed to the recorder, so an init script has to run before
 * m_Activity.Proxy is used. A later step of the game delivers them to the Lua handlers from the
 * constructor, which fill the table that Heard reads.
 */
using System.Text.RegularExpressions;
using Vurn.Client.Sdk;
using Vurn.SdkHost;

namespace Vurn.Client.Tests;

public sealed class SdkBridgeTests : IDisposable
{
    /// <summary>
    /// Started in the field initialiser, so the game already runs when the constructor executes its
    /// first scripts.
    /// </summary>
    private readonly ClientGame m_Game = new ClientGame().Start();
    private readonly RecordingActivity m_Activity = new();

    public SdkBridgeTests()
    {
        m_Game.Run(LuaChecks.Script);
        // sdk, quick, lorm and heard are globals, because each later Run is a chunk of its own and
        // would not see locals. hear leaves the prefix out of what it writes: QuickSDKInitResult
        // and LormSDKInitResult both appear as 'InitResult', then a space and the JSON.
        m_Game.Run("""
            sdk = Vurn.GameEntry.GetComponent('SDKComponent')
            quick, lorm, heard = sdk:GetSDK('Quick'), sdk:GetSDK('Lorm'), {}
            local function hear(bridge, prefix, names)
                for name in names:gmatch('%w+') do
                    bridge[prefix .. name]:Add(function(json) table.insert(heard, name .. ' ' .. json) end)
                end
            end
            hear(quick, 'QuickSDK', 'InitResult LoginResult LogoutSuccess DoPayResult AdResultAction')
            hear(lorm, 'LormSDK', 'InitResult LoadAdState VedioAdState')
            """);
    }

    /// <summary>
    /// Lua joins the entries with line breaks and C# splits them again. An empty table gives an
    /// empty text, which RemoveEmptyEntries turns into no entries instead of one blank one. This
    /// works only while the JSON escapes its own line breaks, since a raw one would split an entry
    /// in two.
    /// </summary>
    private string[] Heard =>
        ((string)m_Game.Run(@"return table.concat(heard, '\n')")[0]!).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Each case pairs a script with the whole list of calls it may cause, so an empty text means
    /// that nothing reaches the activity. That covers functions without a counterpart there, an
    /// advert asked for before InitLormSDK, and a price or vip that is no number, which fails
    /// before the first setter. Left-out fields get defaults that differ by call: vip is 'vip1' in
    /// Pay and Kefu. Log turns the vip '03' into '3', and a power of 5000000000, too large for 32
    /// bits, has to keep its digits.
    /// </summary>
    [Theory]
    [InlineData("quick:InitQuickSDK() quick:Login() quick:Logout() quick:BindPhone() quick:ShowAd('a') quick:Exit()",
        "QuickSDKInit(QuickSDKCallback) QuickSDKLogin() QuickSDKLogout() QuickSDKExit()")]
    [InlineData("expect(0, false, '')(quick:GetChannelType(), quick:IsFunctionSupported(3), quick:CallFunction(4))",
        "QuickSDKGetChannelType() QuickSDKIsFunctionSupported(3) QuickSDKCallFunction(4)")]
    [InlineData("lorm:ShowAd('early') lorm:InitLormSDK('app', true) lorm:ShowAd('code')",
        "LormSDKInit('app', True, LormSDKCallback) LormSDKShowAd('code')")]
    [InlineData("assert(not pcall(quick.Pay, quick, { price = 'free' })) assert(not pcall(quick.Log, quick, { vip = 'v' }))", "")]
    [InlineData("""
        quick:SetGuestLoginShow(true) quick:ShowUserCenter() quick:ShowFloatMenuBtn(true, 0.5) quick:HideFloatMenuBtn()
        quick:SetFloatMenuBtnAlpha(0.5) quick:DeleteCurrentAccount() quick:SetNeedAutoLogin(true) quick:OpenAppComment('a')
        quick:InitADSDK('a') quick:BDATrackingEvent('e', '{}') quick:InitBDA() quick:InitGDT('a', 'b') quick:InitKefu('k')
        quick:ReportGDTFinishQuest('q', 't', 'n', 1, 'd', true) quick:LogGDTEvent('a', '{}') quick:InitAliyunOneKey('s')
        """, "")]
    [InlineData("quick:Kefu({ roleID = 7 })", """
        new QuickSDKLogParam setServerName('unknow') setRoleName('unknow') setRoleID('7') setVip('vip1') QuickSDKKefu(object)
        """)]
    [InlineData("""
        quick:Pay({ buyNum = 2, coinNum = 60, extStr = 'x', price = '6.5', productID = 'a', productName = 'b', orderID = 'c',
            productDesc = 'd', roleID = 'e', roleLevel = 9, roleName = 'f', serverID = 'g', serverName = 'h', vip = 3 })
        """, """
        new QuickSDKPayParam setBuyNum(2) setCoinNum(60) setExtension('x') setPrice(6.5D) setProductId('a')
        setProductName('b') setOrderId('c') setProductDesc('d') setRoleId('e') setRoleLevel('9') setRoleName('f')
        setServerId('g') setServerName('h') setVip('3') QuickSDKPay(object)
        """)]
    [InlineData("quick:Pay({})", """
        new QuickSDKPayParam setBuyNum(1) setCoinNum(100) setExtension('') setPrice(1D) setProductId('1')
        setProductName('unknow') setOrderId('') setProductDesc('unknow') setRoleId('1') setRoleLevel('1') setRoleName('unknow')
        setServerId('1') setServerName('unknow') setVip('vip1') QuickSDKPay(object)
        """)]
    [InlineData("quick:Log({ coinNum = 9, power = 5000000000, vip = '03', serverOpenTime = 12 })", """
        new QuickSDKLogParam setDataType(0) setServerID('') setServerName('') setRoleName('') setRoleLevel('') setRoleID('')
        setMoneyNum('9') setRoleCreateTime(0L) setGuildId('') setGuildName('') setGuildLevel('') setGuildLeader('')
        setPower('5000000000') setProfessionid(0) setProfession('无') setGender('无') setProfessionroleid(0)
        setProfessionrolename('无') setVip('3') setGuildroleid(0) setGuildrolename('无') setRealmCreateTime(12L)
        setOnlineTime(0L) QuickSDKLog(object)
        """)]
    public void The_bridges_make_exactly_these_calls(string script, string calls)
    {
        Record(script);

        // The raw strings above span several lines, so their line breaks become the spaces that
        // join the recorded calls. Comparing one text checks order, arguments and the absence of
        // further calls at once.
        Assert.Equal(calls.ReplaceLineEndings(" "), string.Join(' ', m_Activity.Calls));
    }

    // A script's string that is not UTF-8 reaches an object as bytes. The last case passes it to a string parameter.
    [Theory]
    [InlineData(@"quick:Pay({ roleName = 'ab\255', extStr = '\228\184' })", "setRoleName('ab\uFFFD')", "setExtension('\uFFFD')")]
    [InlineData(@"quick:Log({ roleName = 'ab\255' })", "setRoleName('ab\uFFFD')")]
    [InlineData(@"quick:Kefu({ roleName = 'ab\255', vip = '\255\255' })", "setRoleName('ab\uFFFD')", "setVip('\uFFFD\uFFFD')")]
    [InlineData(@"Vurn.Log.Info(Vurn.TextUtil.Format('{0}|{1,3}|{2}', 'ab\255', '\255', 'é'))", "ab\uFFFD|  \uFFFD|é")]
    [InlineData(@"Vurn.Log.Warning('{0} {1}', 'ab\255', 1)", "[Warning] ab\uFFFD 1")]
    [InlineData(@"Vurn.Log.Error('ab\255')", "[Error] ab\uFFFD")]
    public void Bytes_give_their_text_wherever_a_scripts_value_becomes_text(string script, params string[] texts)
    {
        // In Lua '\255' is the single byte 0xFF, which UTF-8 never uses, so it decodes to one
        // U+FFFD. The pair '\228\184' is the start of a three-byte character and gives one
        // replacement in all, while '\255\255' gives two. In '{1,3}' the padding counts the
        // decoded character, hence two spaces before it.
        Record(script);

        // The Pay, Log and Kefu cases show up among the calls and the logging cases among the
        // messages, so both are searched together.
        string[] seen = [.. m_Activity.Calls, .. m_Game.Messages];
        foreach (string text in texts)
            Assert.Contains(text, seen);
        // This is what ToString gives for a byte array, so it would appear wherever bytes were
        // formatted without being decoded.
        Assert.DoesNotContain(seen, text => text.Contains("System.Byte[]"));
    }

    /// <summary>
    /// Here the bytes come from C# and not from a script. They have to be decoded as a log message,
    /// as a direct JSON value and as an element of a list inside the JSON.
    /// </summary>
    [Fact]
    public void Bytes_that_code_hands_on_give_their_text_too()
    {
        byte[] bytes = [(byte)'a', 0xFF];
        Log.Warning((object)bytes);

        Assert.Contains("[Warning] a\uFFFD", m_Game.Warnings);
        Assert.Equal("{\"b\":\"a\uFFFD\",\"l\":[\"a\uFFFD\"]}", SDKJson.Encode(new() { ["b"] = bytes, ["l"] = new[] { bytes } }));
    }

    [Fact]
    public void A_number_that_arrives_as_bytes_fails_with_its_text()
    {
        // The stray byte makes the value arrive as bytes, and even decoded it is no number. The
        // error has to leave the script and quote the decoded text, so that the bad value can be
        // recognised.
        var error = Assert.Throws<Vurn.Scripting.ScriptException>(() => Record(@"quick:Pay({ buyNum = '1\255' })"));

        Assert.Contains("'1\uFFFD'", error.Message);
    }

    [Fact]
    public void A_key_without_a_value_gives_its_default()
    {
        // The empty script is run only for Record's other effect, which is to install the
        // recorder. The call itself must come from C#, because a Lua table cannot hold a key whose
        // value is nil.
        Record("");
        ((QuickSDK)GameEntry.Require<SDKComponent>().GetSDK("Quick")!).Log(new() { ["gender"] = null });

        Assert.Contains("setGender('无')", m_Activity.Calls);
    }

    /// <summary>
    /// Walks through the lookup's outcomes in order: it throws, it finds nothing, it finds the
    /// recorder, and finally it finds nothing again. The order matters, because once an activity is
    /// found the earlier outcomes can no longer be reached.
    /// </summary>
    [Fact]
    public void A_missing_activity_is_looked_for_again_and_a_found_one_is_kept()
    {
        // A lookup that throws must not break the script: CallFunction still returns its empty
        // default, and the exception's text ends up in a warning.
        ActivityHost.SetLookup(() => throw new InvalidOperationException("not yet"));
        m_Game.Run("expect('')(quick:CallFunction(1))");
        ActivityHost.SetLookup(() => null);
        // Without an activity Pay is dropped quietly, whereas InitLormSDK raises an error that
        // pcall catches. Since that init failed, ShowAd only logs that it was not initialised.
        m_Game.Run("quick:Pay({}) assert(not pcall(lorm.InitLormSDK, lorm, 'app', false)) lorm:ShowAd('a')");
        m_Activity.Results["QuickSDKGetChannelType"] = 8;
        // The result 8 can only come from the recorder, so getting it shows that the earlier
        // failures were not remembered.
        Record("expect(8)(quick:GetChannelType())");
        // The lookup finds nothing from here on, so the second 8 proves that the bridge held on to
        // the activity it had found.
        ActivityHost.SetLookup(() => null);
        m_Game.Run("expect(8)(quick:GetChannelType())");

        // Single with an expected value demands exactly one equal entry and permits others beside
        // it. The lookup that returned null must therefore not repeat this warning.
        Assert.Single(m_Game.Warnings, "[QuickSDK] EnsureActivity failed: not yet");
        Assert.Single(m_Game.Errors, "[LormSDK] ShowAd failed: not init. Call InitSDK first.");
    }

    [Fact]
    public void The_channels_results_arrive_as_json()
    {
        // InitQuickSDK passes the callback proxy to the recorder, and before that Proxy is null.
        // The text 'no json' is handed on as it is and is heard first, since the script triggers
        // it before the proxy is invoked.
        Record("quick:InitQuickSDK() quick:TriggerAdResultAction('no json')");
        m_Activity.Proxy.Invoke("OnInitSDKSuccess");
        m_Activity.Proxy.Invoke("OnInitSDKFailure", "é/\v");
        // The login result is itself JSON but travels as a string, so its quotes must come out
        // escaped and not as a nested object.
        m_Activity.Proxy.Invoke("OnSDKLoginSuccess", """{"uid":1}""");
        m_Activity.Proxy.Invoke("OnSDKLoginFailure");
        m_Activity.Proxy.Invoke("OnSDKLogout");
        m_Activity.Proxy.Invoke("OnSDKPayResult", true);
        m_Game.Step();

        Assert.Equal("""
            AdResultAction no json
            InitResult {"isSuccess":true,"message":"success"}
            InitResult {"isSuccess":false,"message":"é/\u000b"}
            LoginResult {"isSuccess":true,"loginJsonResult":"{\"uid\":1}"}
            LoginResult {"isSuccess":false,"loginJsonResult":null}
            LogoutSuccess {}
            DoPayResult {"isSuccess":true}
            """.Split('\n'), Heard);
    }

    [Fact]
    public void The_adverts_results_arrive_as_valid_json()
    {
        // The order is that of the state numbers, from Show as 0 to RewardSuccess as 6, because
        // the check below uses each name's index as its state. Moving a name breaks the test.
        // RewardFailure is 7 and is invoked separately, as it also carries a code and a message.
        string[] videoStates = ["Show", "Click", "Close", "Complete", "Error", "Skip", "RewardSuccess"];
        Record("lorm:InitLormSDK('app', false)");
        m_Activity.Proxy.Invoke("OnInitSDKSuccess");
        // A missing message becomes an empty text here, unlike in the Quick bridge, where it stays
        // null.
        m_Activity.Proxy.Invoke("OnInitSDKFailure", 7, null);
        m_Activity.Proxy.Invoke("OnLoadAdSuccess");
        m_Activity.Proxy.Invoke("OnLoadAdFailure", -3, "a\\\"\n\u001f无");
        m_Activity.Proxy.Invoke("OnCachedAdSuccess");
        m_Activity.Proxy.Invoke("OnVedioAdRewardFailure", 2, "no");
        foreach (string state in videoStates)
            m_Activity.Proxy.Invoke($"OnVedioAd{state}");
        m_Game.Step();

        // The first six entries are those with codes or messages of their own. Loading reports 0
        // for success, 1 for failure and 2 for a cached advert.
        Assert.Equal("""
            InitResult {"isSuccess":true,"errorCode":0,"errorMsg":""}
            InitResult {"isSuccess":false,"errorCode":7,"errorMsg":""}
            LoadAdState {"state":0,"errorCode":0,"errorMsg":""}
            LoadAdState {"state":1,"errorCode":-3,"errorMsg":"a\\\"\n\u001f无"}
            LoadAdState {"state":2,"errorCode":0,"errorMsg":""}
            VedioAdState {"state":7,"errorCode":2,"errorMsg":"no"}
            """.Split('\n'), Heard[..6]);
        Assert.Equal(videoStates.Select((_, i) => $$"""VedioAdState {"state":{{i}},"errorCode":0,"errorMsg":""}"""), Heard[6..]);
        // Entry 3 is the failed load. Parsing it must give back the backslash, quote, line break,
        // control character and Chinese character exactly as they were sent.
        Assert.Equal("a\\\"\n\u001f无", ErrorMessageOf(Heard[3]));
    }

    [Fact]
    public void Results_that_no_android_call_reports_have_their_json_too()
    {
        // The instance is made by hand and its callbacks write straight into a list, so neither
        // Lua nor an activity takes part.
        var heard = new List<string>();
        var instance = new QuickSDKInstance
        {
            QuickSDKInitResultCallback = heard.Add,
            QuickSDKBindPhoneResultCallback = heard.Add,
            QuickSDKUnBindPhoneSuccessCallback = heard.Add,
            QuickSDKAdCallback = heard.Add,
        };
        instance.OnInitSDKFailure(null);
        instance.OnBindPhoneResult(false);
        instance.OnUnBindPhoneSuccess("u\"1");
        instance.OnADResult(-2, null);
        // Nothing else drives this instance, so the test calls Update itself to have the four
        // posted results delivered.
        instance.Update();

        Assert.Equal(
            ["""{"isSuccess":false,"message":null}""", """{"isSuccess":false}""", """{"uid":"u\"1"}""", """{"code":-2,"msg":null}"""],
            heard);
    }

    [Fact]
    public async Task Callbacks_of_many_threads_reach_lua_on_the_main_thread_once_each_and_in_order()
    {
        // Six threads with 300 posts each make 1800 results.
        const int Threads = 6, Posts = 300;
        Record("lorm:InitLormSDK('app', false)");
        int onMainThread = 0;
        // The plain increment needs no lock as long as the handler runs on the main thread. A call
        // on another thread adds 0, a lost one is missing and a repeated one counts twice, so the
        // total of 1800 rules out each of these failures alone.
        Lorm().LormSDKLoadAdState += _ => onMainThread += Game.IsMainThread ? 1 : 0;

        var posters = Enumerable.Range(0, Threads).Select(thread => Task.Run(() =>
        {
            // The loop index travels as the error code and the thread's number as the message,
            // which lets the order be checked for each thread.
            for (int i = 0; i < Posts; i++)
                m_Activity.Proxy.Invoke("OnLoadAdFailure", i, $"t{thread}");
        })).ToArray();
        m_Game.StepUntil(() => posters.All(poster => poster.IsCompleted));
        // A thread may post its last result after the pass of the last frame and only then
        // complete, so one more step is needed to collect the rest.
        m_Game.Step();
        // All are complete by now; awaiting them rethrows an exception from a poster, which would
        // otherwise go unnoticed.
        await Task.WhenAll(posters);

        Assert.Equal(Threads * Posts, onMainThread);
        // Order is promised only within one thread, since the threads interleave differently on
        // each run. The quotes around the name keep t1 from also matching a t10 if the number of
        // threads grows.
        for (int thread = 0; thread < Threads; thread++)
            Assert.Equal(Enumerable.Range(0, Posts), Heard.Where(line => line.Contains($"\"t{thread}\"")).Select(CodeOf));
    }

    [Fact]
    public void A_thread_that_posts_during_a_pass_waits_for_its_end_and_is_heard_in_the_next_frame()
    {
        Record("lorm:InitLormSDK('app', false)");
        // A background thread does not keep the process alive if the post stays blocked. It posts
        // an init result and not a load result, because the handler below would otherwise run
        // again and start the same thread twice, which throws.
        var poster = new Thread(() => m_Activity.Proxy.Invoke("OnInitSDKFailure", 2, "")) { IsBackground = true };
        // Starts as true, so that the check below also fails if the handler never ran.
        bool hasPostedInPass = true;
        Lorm().LormSDKLoadAdState += _ =>
        {
            poster.Start();
            // The poster is blocked until the pass ends, and the pass cannot end before this
            // handler returns. Without a limit this Join would therefore wait for ever; with one
            // it gives up after 50 ms and returns false.
            hasPostedInPass = poster.Join(TimeSpan.FromMilliseconds(50));
        };
        m_Activity.Proxy.Invoke("OnLoadAdFailure", 1, "");
        m_Game.Step();

        Assert.False(hasPostedInPass);
        Assert.True(poster.Join(TimeSpan.FromSeconds(30)));
        // The post has gone through once the pass is over, but its code 2 must not be heard before
        // the next step.
        Assert.Equal([1], Heard.Select(CodeOf));
        m_Game.Step();
        Assert.Equal([1, 2], Heard.Select(CodeOf));
    }

    [Fact]
    public void A_failing_handler_and_a_post_from_inside_the_pass_lose_and_repeat_nothing()
    {
        // The handler from the constructor was added first and writes the entry down; the one
        // added here then fails for the message 'bad'.
        Record("""
            lorm:InitLormSDK('app', false)
            lorm.LormSDKLoadAdState:Add(function(json) assert(not json:find('bad'), 'handler failed') end)
            """);
        // Posts from the thread that is running the pass, which must not block as another thread
        // would. The new result has an empty message, so it does not trigger a further echo.
        Lorm().LormSDKLoadAdState += json =>
        {
            if (json.Contains("echo"))
                m_Activity.Proxy.Invoke("OnLoadAdFailure", 4, "");
        };
        m_Activity.Proxy.Invoke("OnLoadAdFailure", 1, "bad");
        m_Activity.Proxy.Invoke("OnLoadAdFailure", 2, "echo");
        m_Activity.Proxy.Invoke("OnLoadAdFailure", 3, "");
        m_Game.Step(5);

        // Result 4 is posted while 2 is being handled, yet comes after 3, which was already
        // waiting. Result 1 appears once although one of its handlers failed, so it was not
        // delivered again.
        Assert.Equal([1, 2, 3, 4], Heard.Select(CodeOf));
        Assert.Single(m_Game.Errors, error => error.Contains("handler failed"));
    }

    [Fact]
    public void The_desktop_starts_both_sdks_grants_nothing_and_logs_no_secret()
    {
        // Goes through Run and not Record, so the recorder is not installed and the desktop's own
        // host answers. The word SECRET stands in several kinds of argument that must not reach
        // the log.
        m_Game.Run("""
            quick:InitQuickSDK() quick:InitGDT('set', 'SECRET') quick:InitAliyunOneKey('SECRET')
            quick:Login() quick:Pay({ extStr = 'SECRET' }) quick:Log({ roleID = 'SECRET' }) quick:Kefu({})
            expect(0, false, '')(quick:GetChannelType(), quick:IsFunctionSupported(1), quick:CallFunction(1))
            """);
        // The answers take a number of frames that the test does not fix, so it steps until they
        // have arrived. Only the init, the login and the payment answer, which makes three.
        m_Game.StepUntil(() => Heard.Length == 3);
        m_Game.Run("lorm:InitLormSDK('app', false) lorm:ShowAd('code')");
        m_Game.StepUntil(() => Heard.Length == 5);

        Assert.Equal("""
            InitResult {"isSuccess":true,"message":"success"}
            LoginResult {"isSuccess":false,"loginJsonResult":null}
            DoPayResult {"isSuccess":false}
            InitResult {"isSuccess":true,"errorCode":0,"errorMsg":""}
            LoadAdState {"state":1,"errorCode":-1,"errorMsg":"There are no adverts on the desktop."}
            """.Split('\n'), Heard);
        // The call is logged by its bare name: the whole message has to equal this text, so no
        // argument can follow it.
        Assert.Contains("[SdkHost] QuickSDKPay", m_Game.Messages);
        Assert.DoesNotContain(m_Game.Messages, message => message.Contains("SECRET"));
    }

    [Fact]
    public void Initialising_again_keeps_the_bridges_their_subscribers_and_their_host_objects()
    {
        // Had InitComponent replaced the bridge, the handlers would hang on the old one and
        // nothing would be heard. Had it subscribed or created anything twice, there would be two
        // results or two components.
        m_Game.Run("sdk:InitComponent() sdk:GetSDK('Quick'):InitQuickSDK()");
        m_Game.StepUntil(() => Heard.Length == 1);

        Assert.Equal(["InitResult {\"isSuccess\":true,\"message\":\"success\"}"], Heard);
        Assert.Single(GameObject.FindObjectsOfType<QuickSDKComponent>());
        Assert.Single(GameObject.FindObjectsOfType<LormSDKComponent>());
    }

    [Fact]
    public void Scripts_get_the_web_defaults_and_describe_a_crash()
    {
        // Names of SDKs are case-sensitive: 'Lorm' is known and 'quick' is not. The web storage
        // forgets what is set, and the getters of wx that take a default return it, so scripts run
        // on without a browser.
        m_Game.Run("""
            expect(true, false, nil)(sdk:IsSDK('Lorm'), sdk:IsSDK('quick'), sdk:GetSDK('quick'))
            local web, wx = sdk:GetVurnPubSDK(), Vurn.WXSDK()
            web:H5SetLocalStorage('k', 'v')
            wx.WXSDKLoginResult:Add(print)
            expect(nil, false, false)(web:H5GetLocalStorage('k'), web:IsH5Mobile(), sdk:IsH5Android())
            expect('x', -1)(wx:StorageGetStringSync('k', 'x'), wx:GetPreferredFramesPerSecond())
            expect(7, 0.5, false, nil)(wx:StorageGetIntSync('k', 7), wx:StorageGetFloatSync('k', 0.5), wx:StorageHasKeySync('k'),
                wx:GetSystemInfo())
            expect(false, false)(wx:CreateUserInfoButton(0, 0, 1, 1, 'en'), wx:CreateGameClubButton('c', 0, 0, 1, 1))
            expect(false, false, false, nil, 0.0)(web:IsH5IOS(), web:IsH5Harmony(), web:IsWebSubPlatform('wx'),
                web:H5GetOrientation(), web:H5GetHarmonySafeHeight())
            local crashes = Vurn.GameEntry.GetComponent('BuglySDKComponent')
            crashes:SetUserId('ranger') crashes:SetUserSceneTag(4) crashes:PutUserData('a', '1') crashes:PutUserData('a', '2')
            """);
        // The second PutUserData replaced the value of the same key, hence {a=2}. User, scene,
        // data and exception have to stand in one single error.
        CrashAgent.Current.Report(new InvalidOperationException("boom"));

        Assert.Single(m_Game.Errors, error => error.Contains("user \"ranger\", scene 4, data {a=2}") && error.Contains("boom"));
    }

    [Fact]
    public void A_web_instance_hands_on_only_the_keyboard_and_the_screen_and_reuses_the_first_record_freed()
    {
        var heard = new List<string>();
        var parent = new GameObject("Web");
        var instance = new VurnPubSDKInstance
        {
            VurnPubSDKKeyboardTextChangeCallback = text => heard.Add($"text {text}"),
            VurnPubSDKKeyboardConfirmCallback = () => heard.Add("confirm"),
            VurnPubSDKEnterBackgroundCallback = () => heard.Add("background"),
            VurnPubSDKEnterForegroundCallback = () => heard.Add("foreground"),
            VurnPubSDKQuitGameCallback = () => heard.Add("quit"),
            VurnPubSDKScreenSizeChangeCallback = () => heard.Add("screen"),
        };
        // The first call creates the host under the parent. The second returns the same component
        // although it asks for another name, which is why the parent has just one child below.
        var host = instance.CreateSDKGameObject<VurnPubSDKComponent>(parent, "Host");
        Assert.Same(host, instance.CreateSDKGameObject<VurnPubSDKComponent>(parent, "Again"));
        Action<VurnPubSDKEvent>[] fills =
        [
            e => e.SetKeyboardTextChange("abc"), e => e.SetEnterBackground(), e => e.SetKeyboardConfirm(),
            e => e.SetEnterForeground(), e => e.SetQuitGame(), e => e.SetScreenSizeChange(),
        ];
        // ToArray runs the lazy Select at once, so all six events are posted before the step. None
        // has been freed by then, so each is a record of its own, and the array keeps them for the
        // checks below.
        var posted = fills.Select(fill =>
        {
            var sdkEvent = (VurnPubSDKEvent)instance.AllocEvent();
            fill(sdkEvent);
            instance.AddEvent(sdkEvent);
            return sdkEvent;
        }).ToArray();
        m_Game.Step();

        // The events for background, foreground and quitting reach no callback even though one is
        // set for each.
        Assert.Equal(["text abc", "confirm", "screen"], heard);
        Assert.Equal(1, parent.Transform.ChildCount);
        // A used record is wiped before it waits for reuse, so the text of one event cannot turn
        // up in the next.
        Assert.All(posted, sdkEvent => Assert.Equal((VurnPubSDKEventType.None, null), (sdkEvent.EventType, sdkEvent.KeyboardText)));
        // Records come back in the order in which they were freed, the oldest first.
        Assert.Same(posted[0], instance.AllocEvent());
        Assert.Same(posted[1], instance.AllocEvent());
    }

    [Fact]
    public void Posting_an_advert_callback_allocates_nothing_once_records_are_free()
    {
        var instance = new LormSDKInstance();
        // Three posts before one Update leave three free records, exactly as many as the measured
        // part has in use at once. With fewer rounds here, a post below would have to create a
        // record and the count would not be 0.
        for (int i = 0; i < 3; i++)
            instance.OnVedioAdShow();
        instance.Update();

        Assert.Equal(0, Allocations.Of(() =>
        {
            instance.OnVedioAdShow();
            instance.OnLoadAdFailure(1, "no fill");
            instance.OnVedioAdRewardFailure(2, "no");
            instance.Update();
        }));
    }

    /// <summary>
    /// The float 0.1f must be written as 0.1 and not with the digits it gains when widened to
    /// double. A byte is not treated as a number and becomes the text "7".
    /// </summary>
    [Fact]
    public void Json_has_a_form_for_every_value() => Assert.Equal(
        """{"l":[1,-2,0.1,1.5,"7",null],"d":{"t":"\b\t\f\r"}}""",
        SDKJson.Encode(new()
        {
            ["l"] = new object?[] { 1, -2L, 0.1f, 1.5, (byte)7, null },
            ["d"] = new Dictionary<string, object> { ["t"] = "\b\t\f\r" },
        }));

    /// <summary>
    /// Gives the same bridge that the scripts call lorm, so handlers added in C# and in Lua hear
    /// the same results.
    /// </summary>
    private static LormSDK Lorm() => (LormSDK)GameEntry.Require<SDKComponent>().GetSDK("Lorm")!;

    /// <summary>Read strictly, as a script's JSON library would.</summary>
    private static string? ErrorMessageOf(string result) =>
        System.Text.Json.JsonDocument.Parse(result[result.IndexOf('{')..]).RootElement.GetProperty("errorMsg").GetString();

    /// <summary>
    /// The pattern accepts digits only. For a negative code or a line without one the match is
    /// empty and Parse throws, so it suits only results with codes from 0 up.
    /// </summary>
    private static int CodeOf(string result) => int.Parse(Regex.Match(result, @"errorCode"":(\d+)").Groups[1].Value);

    /// <summary>
    /// Installs the recorder before the script runs, because the bridges look for the activity
    /// while a call is being made. A bridge that has already found one keeps it.
    /// </summary>
    private void Record(string script)
    {
        ActivityHost.SetLookup(() => m_Activity);
        m_Game.Run(script);
    }
}
