using System.Collections;
using Quillot.Platform.Activity;
using Quillot.Platform.Device;
using Quillot.Platform.Net;

namespace Quillot.Game;

/// <summary>
/// The leaderboard screen "ScoreBoard": fetches the score list once when it is created, builds at most
/// ten rows from the "SetOfOne" template and shows the list in two views (the player's own
/// neighbourhood, the top ten) over three periods (today, week, month). The back key and OK return
/// to the menu's main page.
/// </summary>
public partial class ScoreUI : Component
{
    public const string Loading = "Loading Data.";
    public const string TryLater = "Please try again later.";
    public const string NoRecord = "No Record Found";

    /// <summary>0 world ranking (the player's neighbourhood), 1 top ten.</summary>
    public int TopIndex;

    /// <summary>0 today, 1 week, 2 month.</summary>
    public int SubIndex;

    public string DeviceUniqueID = "";
    public IReadOnlyList<KeyValuePair<string, string>>? score_Getdata;
    public HttpRequest? W_get_score;

    /// <summary>The records of the reply, in the server's order (the ranking order).</summary>
    public string[] DataLine = [];

    public DateTime currentDate, changeDate;
    public int TotalDaysInMonth = 30;

    /// <summary>Rows are built: the view and period buttons work.</summary>
    public bool AllClickEvent;

    public bool ResponseFail;

    public GameObject? obj_myWorldRanking, obj_topTenPlayers, obj_TodayBar, obj_WeekBar, obj_MonthBar, NoticeBoardText, ScoreView;

    protected override void Awake()
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        DeviceUniqueID = GameDevice.UniqueId;
        score_Getdata = [new("gameid", AdSettings.Current.GameId), new("uid", DeviceUniqueID)];
        StartCoroutine("getscore");
        currentDate = LocalTime.Now;
        TotalDaysInMonth = LocalTime.DaysInMonth(currentDate);
    }

    protected override void Start()
    {
        AdEngine._instance?.HideAds();
        obj_myWorldRanking = GameObject.Find("MyWorldRanking");
        obj_topTenPlayers = GameObject.Find("Top10Players");
        obj_TodayBar = GameObject.Find("TodaySprite");
        obj_WeekBar = GameObject.Find("WeekSprite");
        obj_MonthBar = GameObject.Find("MonthSprite");
        NoticeBoardText = GameObject.Find("NoticeBoardText");
        ScoreView = GameObject.Find("Score View");
        SetNotice(Loading);
        StartCoroutine("WaitForServerResponse");
    }

    protected override void Update()
    {
        if (Input.BackDown)
            Leave();
    }

    public void okButtonClick() => Leave();

    /// <summary>Back to the menu's main page, with the activity's own banner shown again.</summary>
    private void Leave()
    {
        SoundHandler.is_sound2 = true;
        SceneManager.LoadScene(GameScenes.Menu);
        ActivityBridge.Call("hideAds", false);
    }

    public IEnumerator getscore()
    {
        W_get_score = Network.PostForm(ScoreExchange.Path("getscore.aspx"), score_Getdata!, ScoreExchange.ListReplyLimit);
        // A reply is handled a frame later at the earliest, after the screen's start step.
        do
            yield return null;
        while (!W_get_score.IsDone);
        ScoreExchange.LogFailure("score list fetch", W_get_score);
        if (W_get_score.Error is not null || !ScoreRecords.IsList(W_get_score.Text))
        {
            if (W_get_score.Error is null)
                Log.Warn("Scores: the score server has no list to show.");
            FetchFailed();
            yield break;
        }
        // Cutting and dating a long list takes many frames' worth of work: a worker does it, the
        // frames go on, and only the finished list is handed to the rows here, on the main thread.
        string reply = W_get_score.Text!, device = DeviceUniqueID;
        var (now, days, culture) = (currentDate, TotalDaysInMonth, LocalTime.Culture);
        var decoding = Task.Run(() => LeaderboardList.FromReply(reply, device, now, days, culture));
        while (!decoding.IsCompleted)
            yield return null;
        if (decoding.Exception is { } failed)
        {
            var e = failed.GetBaseException();
            Log.Warn($"Scores: the score list could not be read: {e.GetType().Name}: {e.Message}");
            FetchFailed();
            yield break;
        }
        DataLine = decoding.Result.Records;
        try
        {
            InitRowObjects(DataLine.Length, decoding.Result);
        }
        catch (Exception e)
        {
            Log.Warn($"Scores: the score list could not be shown: {e.GetType().Name}: {e.Message}");
            FetchFailed();
        }
    }

    private void FetchFailed()
    {
        ResponseFail = true;
        StopCoroutine("WaitForServerResponse");
        SetNotice(TryLater);
    }

    /// <summary>The loading text cycles until the rows are built or the fetch failed.</summary>
    public IEnumerator WaitForServerResponse()
    {
        if (AllClickEvent || ResponseFail)
            yield break;
        yield return new WaitForSeconds(0.1f);
        SetNotice("Loading Data..");
        yield return new WaitForSeconds(0.1f);
        SetNotice("Loading Data...");
        yield return new WaitForSeconds(0.1f);
        SetNotice(Loading);
        StartCoroutine("WaitForServerResponse");
    }

    private void SetNotice(string text)
    {
        if (NoticeBoardText?.GetComponent<UiLabel>() is { } label)
            label.Text = text;
    }
}
