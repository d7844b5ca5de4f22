/*
 * Checks how the game's service helpers pass calls from scripts to outside services, and answers
 * back. A test puts Recorder proxies into OutsideServices, starts the host and runs Lua that
 * begins with Names. Calls are compared as the text of Recorder.TakeCalls, while answers are
 * played by fetching the callback that a service was given and invoking it. What the scripts are
 * told goes through the Lua function `hear`, which Start defines, and comes back through Heard.
 */
using Engine.Platform;

namespace Game.Tests;

public sealed class OutsideServiceTests : IDisposable
{
    /// <summary>
    /// Lua locals end with their chunk, so each script that uses these names needs this text in
    /// front of it. The empty last line makes the appended script begin on a line of its own.
    /// </summary>
    private const string Names = """
        local G = Host.Game
        local U, Adjust, adjust, umeng, bugly = G.LuaUtility, G.AdjustHelper, G.AdjustHelper.theInstance,
          G.UMengHelper.theInstance,
          G.BuglyHelper.theInstance
        local fb, ads, notes = G.FbSdk.theInstance, G.Ads.theInstance, G.LocalNotification.theInstance

        """;

    /// <summary>
    /// Built here but started only by Start, so that a test can set its services and preferences
    /// first.
    /// </summary>
    private readonly GameHost host = new();

    public OutsideServiceTests()
    {
        host.App.SceneObject.AddComponent<Ads>();
        host.App.SceneObject.AddComponent<GameSdk>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The text after `Start` lists token, environment, allowSuppressLogLevel, logLevel,
    /// sendInBackground and eventBuffering, as Recorder writes them. A log level of 7, for example,
    /// arrives as `Suppress`. With startManually set, Init alone reaches no service, and nil for a
    /// config or an event is passed over, which leaves the empty text.
    /// </summary>
    [Theory]
    [InlineData("adjust:Init('secret', true)", "Start secret Sandbox False Info False False")]
    [InlineData("adjust.logLevel = 7; adjust.eventBuffering = true; adjust:Init('t', false)",
        "Start t Production True Suppress False True")]
    [InlineData("adjust.startManually = true; adjust:Init('t', true); Adjust.start(nil); Adjust.trackEvent(nil)", "")]
    [InlineData("Adjust.start(G.AttributionConfig('t', 1)); Adjust.trackEvent(G.AttributionEvent('won'))",
        "Start t Production False Info False False; Track won")]
    [InlineData("Adjust.addSessionPartnerParameter('k', 'v'); Adjust.removeSessionCallbackParameter('k')",
        "AddSessionParameter Partner k v; RemoveSessionParameter Callback k")]
    [InlineData("Adjust.setOfflineMode(true); Adjust.setDeviceToken('d'); Adjust.gdprForgetMe(); Adjust.appWillOpenUrl('u')",
        "SetOffline True; SetPushToken d; ForgetDevice; NoteDeepLink u")]
    [InlineData("Adjust.SetTestOptions({ a = 'b' }); Adjust.resetSessionCallbackParameters(); Adjust.getGoogleAdId(print)",
        "SetTestOptions a=b; ResetSessionParameters Callback; RequestGoogleAdId")]
    [InlineData("umeng:Init(); umeng:Event('a', ''); umeng:Event('b', 'x')", "Start; SetLogEnabled False; Send a; Send b x")]
    [InlineData("umeng:EventByAtt('c', { 'first', gold = 2, speed = 1.5, won = true })",
        "Send c 1=first,gold=2,speed=1.5,won=true")]
    [InlineData("bugly:Init('id'); bugly:SetUserId(''); bugly:SetUserId('me'); bugly:SetExtraInfo('k', 'v')",
        "SetDebugMode False; Start id; WatchUncaughtExceptions; SetUserId me; AddSceneData k v")]
    public void Reports_of_the_scripts_reach_their_service(string script, string calls)
    {
        OutsideServices.Attribution = Recorder.For<IAttributionService>(out var attribution);
        OutsideServices.Analytics = Recorder.For<IAnalyticsService>(out var analytics);
        OutsideServices.CrashReporter = Recorder.For<ICrashReporter>(out var crashes);

        Start().RunLua(Names + script);

        // The three texts are joined without a separator, which works because a row speaks to one
        // service only and the other two give empty texts.
        Assert.Equal(calls, attribution.TakeCalls() + analytics.TakeCalls() + crashes.TakeCalls());
        Assert.DoesNotContain(host.Log, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public void Without_services_every_question_is_answered_and_none_with_a_success()
    {
        // The extra parentheses around pcall keep its first result only, so the error's message
        // stays out of the comparison. The final `false` says that TestNormalException did raise
        // an error.
        Start().RunLua(Names + """
            adjust:Init("t", true); Adjust.setEnabled(true); umeng:Init(); bugly:Init("id"); ads:Init("id")
            hear(Adjust.isEnabled(), Adjust.getAdid(), Adjust.getIdfa(), U.GetOsInfo())
            fb:Init(hear, hear); fb:Login(); hear(fb:GetFbLogInfo())
            ads:IsReady(hear); ads:ShowRewardAds(hear)
            hear((pcall(bugly.TestNormalException, bugly)))
            """);
        // Neither `init` nor `signing` appears in the expected text: without a service, adding the
        // component and pressing the button call none of the hooks.
        AddAppleSignIn().SignInWithAppleButtonPressed();

        Assert.Equal("false,nil,,; false,false; false; ,; false; 1; false", Heard());
        Assert.Contains(host.Log, entry => entry.Message == "can't initialize ADS");
    }

    [Fact]
    public void The_extras_of_a_crash_report_are_had_without_a_window()
    {
        OutsideServices.CrashReporter = Recorder.For<ICrashReporter>(out var crashes);

        // The host is built but not started here, so the handler has to work without a running
        // game.
        Assert.Matches(@"^\d+x\d+$", BuglyHelper.MyLogCallbackExtrasHandler()["ScreenSolution"]);
        Assert.Equal("Log extra handler; Log Package extra data", crashes.TakeCalls());
    }

    [Fact]
    public void The_attribution_service_hears_of_a_pause_once_the_game_has_started()
    {
        OutsideServices.Attribution = Recorder.For<IAttributionService>(out var service);
        Start();

        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);

        Assert.Equal("Pause; Resume", service.TakeCalls());
    }

    [Fact]
    public void A_login_reports_the_state_of_the_service_and_keeps_the_token_out_of_the_log()
    {
        OutsideServices.Facebook = Recorder.For<IFacebookLogin>(out var service);
        // The first callback is nil, so Init has to cope without it; the second hears the logins.
        Start().RunLua(Names + "fb:Init(nil, hear); fb:Login()");
        Assert.Equal("Initialize; LogIn public_profile,email", service.TakeCalls());
        var answer = service.Last<Action<FacebookAnswer?>>("LogIn");

        // The recorder answers false for IsLoggedIn until the test sets it, so the first two
        // answers are heard as `false`. The third has an empty error and is heard as `true`
        // because the service now says so. Its last argument holds the secret, which must not turn
        // up in the log.
        answer(null);
        answer(new(null, Cancelled: true, "closed"));
        (service.Answers["IsLoggedIn"], service.Answers["Token"]) = (true, new FacebookToken("42", "secret"));
        answer(new("", Cancelled: false, "secret"));
        host.RunLua(Names + "hear(fb:GetFbLogInfo()); fb:Release()");
        // After Release the old callback is still held by the service; calling it must add nothing
        // to the four entries compared below.
        answer(null);

        Assert.Equal("false; false; true; 42,secret", Heard());
        Assert.Contains("fb login: with Null Response|fb login: closed|Facebook Id = 42", LogText());
        Assert.DoesNotContain("secret", LogText());
    }

    /// <summary>
    /// Columns are the stored user, the service's answer, the hooks heard after `init`, and the
    /// user stored afterwards. The type of the answer picks the callback: a state, a bool that
    /// becomes a credential's IsAppleId, or null for an error. NotFound forgets the user, while an
    /// error keeps it. A quick login with a credential that is no Apple ID reports the user but
    /// stores nothing.
    /// </summary>
    [Theory]
    [InlineData("old", AppleCredentialState.Authorized, "checking; user,old", "old")]
    [InlineData("old", AppleCredentialState.NotFound, "checking; button; revoked", null)]
    [InlineData("old", AppleCredentialState.Transferred, "checking", "old")]
    [InlineData("old", null, "checking; button", "old")]
    [InlineData(null, true, "quick; user,new", "new")]
    [InlineData(null, false, "quick; user,new", null)]
    [InlineData(null, null, "quick; button", null)]
    public void Apple_sign_in_checks_a_stored_user_or_tries_a_quick_login(
        string? stored, object? answer, string heard, string? kept)
    {
        OutsideServices.AppleSignIn = Recorder.For<IAppleSignIn>(out var service);
        // Has to be stored before the component's first step, which chooses between checking this
        // user and trying a quick login.
        if (stored is not null) Preferences.SetString("AppleUserId", stored);
        Start();
        var component = AddAppleSignIn();
        // DeliverAnswers on a recorder delivers nothing, so the test hands over the answer itself
        // below.
        Assert.EndsWith("DeliverAnswers", service.TakeCalls());

        string method = stored is null ? "QuickLogin" : "GetCredentialState";
        if (answer is AppleCredentialState state) service.Last<Action<AppleCredentialState>>(method)(state);
        else if (answer is bool isAppleId) service.Last<Action<AppleCredential>>(method)(new("new", isAppleId));
        else service.Last<Action<AppleError>>(method)(new("Failed", "no network"));
        Assert.Equal(("init; " + heard, kept), (Heard(), Preferences.GetString("AppleUserId")));

        component.SignInWithAppleButtonPressed();
        service.Last<Action<AppleCredential>>("SignIn")(new("full", IsAppleId: true));
        Assert.Equal(("signing; user,full", "full"), (Heard(), Preferences.GetString("AppleUserId")));

        // A revocation that comes after a full sign-in brings the button back and removes the
        // stored user.
        service.Last<Action<string>>("SetRevokedListener")("gone");
        Assert.Equal(("button; revoked", null), (Heard(), Preferences.GetString("AppleUserId")));
    }

    [Fact]
    public void The_result_of_an_ad_goes_once_to_the_latest_handler_which_may_ask_for_the_next()
    {
        OutsideServices.Ads = Recorder.For<IAdsService>(out var service);
        service.Answers["IsSupported"] = service.Answers["IsReady"] = true;
        Start().RunLua(Names + "ads:Init('game'); ads:ShowRewardAds(function() hear('replaced') end)");
        Assert.Equal("Initialize game False; IsReady rewardedVideo; Show rewardedVideo", service.TakeCalls());

        // While an ad is showing, a further request replaces the handler of the first; `replaced`
        // is therefore missing from what is heard.
        service.Answers["IsShowing"] = true;
        host.RunLua(Names + "ads:ShowRewardAds(function(code) hear(code); if code == 4 then ads:ShowRewardAds(hear) end end)");
        service.Answers["IsShowing"] = false;
        // The callback is looked up anew for each result, because the handler asks for another ad
        // when it hears 4, and that request may give the service a new callback.
        foreach (var result in new[] { AdResult.Skipped, AdResult.Finished, AdResult.Failed })
            service.Last<Action<AdResult>>("Show")(result);

        Assert.Equal("6; 4; 5", Heard());

        // The component's end forgets the handler, so a result that comes later reaches nobody.
        host.RunLua(Names + "ads:ShowRewardAds(hear)");
        Ads.Instance!.DestroyNow();
        service.Last<Action<AdResult>>("Show")(AdResult.Finished);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void Notifications_get_local_times_and_the_activity_is_asked_once()
    {
        OutsideServices.Notifications = Recorder.For<INotification>(out var notifications);
        OutsideServices.Activity = Recorder.For<IActivityBridge>(out var activity);
        activity.Answers["CallStatic"] = "phone";
        var before = DateTime.Now;

        Start().RunLua(Names + "hear(U.GetOsInfo(), U.GetOsInfo()); notes:RegisterAfterSeconds(1, 'n', 't', 'c', 90, false)");
        // Taking the 90 seconds off again must give a moment between the start of the test and
        // now, which holds only for local time.
        Assert.InRange(notifications.Last<DateTime>("Register").AddSeconds(-90), before, DateTime.Now);
        host.RunLua(Names + "notes:RegisterFixTime(1, 'n', 't', 'c', 7, 30, true, 2)");
        // Two days and 7:30 are 48 + 7.5 = 55.5 hours after midnight. The range reaches from the
        // day the test began to today, so a run across midnight still passes.
        Assert.InRange(notifications.Last<DateTime>("Register").AddHours(-55.5), before.Date, DateTime.Today);

        Assert.Equal("phone,phone", Heard());
        // The script asked for GetOsInfo twice, yet the bridge was called once, so the first
        // answer was kept. The space at the end stands before an argument whose text is empty.
        Assert.Equal("CallStatic InitCallBackObj App; CallStatic GetOsInfo ", activity.TakeCalls());
    }

    /// <summary>
    /// table.pack records the count in `n`, so nil arguments keep their place and are written as
    /// `nil`; the length operator could stop short at them. Commas part the values of one call, and
    /// Heard parts the calls with semicolons.
    /// </summary>
    private GameHost Start() => host.Start("""
        heard = {}
        function hear(...)
          local values = table.pack(...)
          for i = 1, values.n do values[i] = tostring(values[i]) end
          heard[#heard + 1] = table.concat(values, ",")
        end
        """);

    /// <summary>
    /// Empties the list as it reads it, so two checks in one test don't see the same entries.
    /// </summary>
    private string Heard() => host.RunLua<string>("local all = table.concat(heard, '; '); heard = {}; return all");

    private string LogText() => string.Join('|', host.Log.Select(entry => entry.Message));

    /// <summary>
    /// Adds the component and sets its hooks before the step, because that step is where `init` and
    /// the first check or quick login are raised. Hooks set later would miss them.
    /// </summary>
    private SigninWithAppleLogin AddAppleSignIn()
    {
        var component = host.App.SceneObject.AddComponent<SigninWithAppleLogin>();
        host.RunLua("""
            local apple = ...
            for field, word in pairs {
              initEvent = "init", setSignWithApple = "button", setLoginMenuForChecking = "checking",
              setLoginMenuForQuick = "quick", setSignin = "signing", onGetAppleUser = "user", onRevoke = "revoked",
            } do
              apple[field] = function(...) hear(word, ...) end
            end
            """, component);
        host.Step();
        return component;
    }
}
