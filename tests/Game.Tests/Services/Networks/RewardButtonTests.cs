/*
 * Exercises a rewarded-video button, RewardVideoAdCaller_QV, together with its confirmation popup,
 * its item slot and the handlers bound to its outcome. The constructor builds a fresh scene for
 * each test case, because xUnit creates a new instance every time. Some tests deliver the outcome
 * themselves, by message name or by calling VideoWatches, while the last one goes the whole way
 * from request through ping and video to the handlers. HandlerRecorder notes which handlers ran,
 * and the active flags of the surrounding objects show which reward was granted.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.Networks;

public class RewardButtonTests : AdKitFixture
{
    /// <summary>
    /// The button sits two levels deep because the rewards hide different ancestors: reward 2 the
    /// parent, reward 3 the grandparent.
    /// </summary>
    private readonly SceneObject _grandparent;
    private readonly SceneObject _parent;
    private readonly RewardVideoAdCaller_QV _button;
    private readonly SceneObject _popup;
    private readonly HandlerRecorder _handlers;

    public RewardButtonTests()
    {
        _grandparent = World.CreateObject("Slot Panel");
        _parent = World.CreateObject("Slot", _grandparent);
        _button = World.CreateObject("Watch Video", _parent).AddComponent<RewardVideoAdCaller_QV>();
        _popup = World.CreateObject("Confirm Video");
        _popup.AddComponent<RewardedVideoConfirmationPopup_QV>();
        var items = World.CreateObject("Locked Item");
        items.AddComponent<itemchk>();
        _button.items = items;
        _button.confirmationPopup = _popup;
        _handlers = World.CreateObject("Handlers").AddComponent<HandlerRecorder>();
        // Bindings find their method by name on the target object, so nameof keeps them valid when
        // a recorder method is renamed.
        _button.OnWatchVideoSuccess.Add(HandlerBinding.To(_handlers.Object, nameof(HandlerRecorder.Success)));
        _button.OnWatchVideoFailed.Add(HandlerBinding.To(_handlers.Object, nameof(HandlerRecorder.Failed)));
        // The popup has hidden itself by the end of this frame, which is why tests about closing
        // it must first set it active again.
        Frames(1);
    }

    [Fact]
    public void The_popup_hides_itself_when_created() => Assert.False(_popup.ActiveSelf);

    [Fact]
    public void Without_reachability_the_button_shows_the_toast_and_runs_the_failure_handlers()
    {
        Connectivity.IsReachable = false;
        _button.CallRewardedVideo();
        Assert.Equal(["No, Network Available"], Toast.Shown);
        Assert.Equal(["failed"], _handlers.Calls);
        Assert.Null(WatchRewardedVideoAd_QV.callBackObject);
        // No ping may be left waiting: the missing network is noticed before one is sent.
        Assert.Empty(Connectivity.Pending);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Asking_makes_the_button_the_callback_object_and_starts_the_video(bool popup)
    {
        _button.showPopup = popup;
        _button.CallRewardedVideoLovin();
        Assert.Same(_button.Object, WatchRewardedVideoAd_QV.callBackObject);
        Assert.Equal(popup, _popup.ActiveSelf);
        // With the popup on, the callback object is already set but no ping goes out until the
        // player confirms. With it off, the ping starts at once.
        if (popup)
        {
            Assert.Empty(Connectivity.Pending);
            _popup.Get<RewardedVideoConfirmationPopup_QV>()!.ShowRewardedAd();
        }
        Assert.Single(Connectivity.Pending);
    }

    /// <summary>
    /// ActiveSelf is an object's own flag, not its ancestors' state. Reward 3 therefore leaves the
    /// parent's flag true although its grandparent is hidden, while rewards 1 and 4 hide neither
    /// ancestor.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, true)]
    [InlineData(3, true, false, true)]
    [InlineData(4, true, true, true)]
    [InlineData(1, true, true, true)]
    public void A_watched_video_grants_the_reward(int reward, bool parentActive, bool grandparentActive, bool popupClosed)
    {
        _button.RewardInteger = reward;
        _button.showPopup = true;
        _popup.SetActive(true);

        _button.Object.SendMessage(RewardedOutcome.VideoWatches);

        Assert.Equal(["success"], _handlers.Calls);
        Assert.Equal(parentActive, _parent.ActiveSelf);
        Assert.Equal(grandparentActive, _grandparent.ActiveSelf);
        Assert.Equal(!popupClosed, _popup.ActiveSelf);
    }

    [Fact]
    public void Reward_zero_presses_the_flying_star_and_closes_the_popup()
    {
        // Reward 0 needs an object with this name in the scene; the log entry checked below is the
        // sign that its star was pressed.
        World.CreateObject("flying_star").AddComponent<star_gotopos>();
        _button.showPopup = true;
        _popup.SetActive(true);
        _button.VideoWatches();
        Assert.True(World.Log.Contains("Set rewarded here for index 0"));
        Assert.False(_popup.ActiveSelf);
    }

    [Fact]
    public void Reward_zero_without_a_flying_star_grants_nothing_and_leaves_the_popup_open()
    {
        _button.showPopup = true;
        _popup.SetActive(true);
        _button.VideoWatches();
        // The success handlers run even though no reward could be granted, so they are no proof of
        // a grant.
        Assert.Equal(["success"], _handlers.Calls);
        Assert.False(World.Log.Contains("Set rewarded here for index 0"));
        Assert.True(_popup.ActiveSelf);
        Assert.True(_parent.ActiveSelf);
    }

    [Fact]
    public void Reward_two_without_an_item_slot_hides_nothing()
    {
        _button.RewardInteger = 2;
        // Reward 2 hides the parent only when an item slot is set; compare the first row of the
        // reward theory.
        _button.items = null;
        _button.VideoWatches();
        Assert.True(_parent.ActiveSelf);
    }

    [Fact]
    public void A_failed_video_runs_the_failure_handlers()
    {
        _button.Object.SendMessage(RewardedOutcome.RewardedVideoFailed);
        Assert.Equal(["failed"], _handlers.Calls);
    }

    [Fact]
    public void A_whole_watched_video_runs_the_success_handlers_only()
    {
        StartNetworks();
        _button.RewardInteger = 4;
        _button.CallRewardedVideo();
        Connectivity.Answer(true, 300);
        // Long enough for the simulated video to finish, so that closing it counts as watched.
        Run(1.2f);
        CloseAd();
        Frames(3);
        Assert.Equal(["success"], _handlers.Calls);
    }
}

/// <summary>
/// Keeps the calls in order, so comparing the whole list also catches a handler that runs twice or
/// alongside the other.
/// </summary>
public class HandlerRecorder : Behaviour
{
    public List<string> Calls { get; } = new();
    public void Success() => Calls.Add("success");
    public void Failed() => Calls.Add("failed");
}
