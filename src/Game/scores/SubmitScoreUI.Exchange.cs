using System.Collections;
using System.Globalization;
using Quillot.Platform.Device;
using Quillot.Platform.Net;

namespace Quillot.Game;

// Sending the total to the score server: one form post per visit; only success or failure counts.
public partial class SubmitScoreUI
{
    public const string Submitted = "Submit Score Successfully!!!";
    public const string SubmitFailed = "Please try after sometime...";

    public IReadOnlyList<KeyValuePair<string, string>>? score_Postdata;
    public HttpRequest? W_submit_score;

    /// <summary>Builds the form (fields in the server's order, the local time last, in the one form every client reads alike) and starts the exchange.</summary>
    public void score()
    {
        score_Postdata =
        [
            new("gameid", ApplicationID),
            new("name", NameId),
            new("score", ScoreId),
            new("iconid", IconId),
            new("star", StarId),
            new("uid", DeviceUniqueID),
            new("date", ScoreDate.Write(LocalTime.Now)),
        ];
        StartCoroutine("submitscore");
    }

    public IEnumerator submitscore()
    {
        W_submit_score = Network.PostForm(ScoreExchange.Path("savescore.aspx"), score_Postdata!, ScoreExchange.SubmitReplyLimit);
        while (!W_submit_score.IsDone)
            yield return null;
        ScoreExchange.LogFailure("score submission", W_submit_score);
        ShowNotice(W_submit_score.Error is null ? Submitted : SubmitFailed);
    }
}
