using System.Text.Json.Nodes;
using Tarvo.DemoClinic;
using Tarvo.Engine.Web;

namespace Tarvo.Tests;

public sealed class PartnerResultTests : ServerTest
{
    public PartnerResultTests()
    {
        SignIn(DemoAccounts.Partner);
        Network.IsReachable = false;
        PatientSession.session_id = "RUN";
    }

    private static JsonObject Queued(string path) => JsonNode.Parse(Assert.Single(BufferedRequestsMgr.Bodies(Helper.ActualUrl(path))))!.AsObject();

    // The server reads these by name and by kind: a number sent as a text, or a key dropped, is a record it cannot file.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_ring_result_and_its_summary_keep_their_keys_kinds_and_order_offline(bool patientMode, int isHome)
    {
        if (!patientMode)
            Db.Edit("session", new() { ["email"] = "" });
        var (pulse, oxygen) = (new Samples(intensities: 2), new Samples { threshold = 92 });
        pulse.Add(110, atWork: true);
        oxygen.Add(88, atWork: false);
        (pulse.seconds_in_range_for_intensity[1], oxygen.seconds_out_of_range) = (12.5f, 13.5f);

        new PartnerResult(Api.AerobicResult(User.id), "PULMORA_BIKE", 1200) { Effort = new[] { 0 }, Readings = (pulse, oxygen) }
            .Send(new DailySummary(25, 1200, 1200, 300.25f, "HASH"));

        var summary = Queued(Api.HomeDailySequence);
        Assert.Equal(
            "patient_id:String execution_date:String execution_datetime:String session_id:String total_score:Number is_home:Number "
            + "duration:Number has_pain:Number patient_xp:Number exercises_todo:String estimated_duration:String real_duration:String "
            + "msg_hash:String token:String session_notification_hash:String simplified:Number",
            Kinds(summary));
        Assert.Equal(("102", "RUN", 25, 1, "1200", "300.25", "HASH"), ((string)summary["patient_id"]!, (string)summary["session_id"]!,
            (int)summary["total_score"]!, (int)summary["is_home"]!, (string)summary["estimated_duration"]!,
            (string)summary["real_duration"]!, (string)summary["session_notification_hash"]!));
        Assert.EndsWith("Z", (string)summary["execution_date"]!);
        Assert.Equal((string)summary["execution_date"]!, (string)summary["execution_datetime"]!);

        var result = Queued(Api.AerobicResult(User.id));
        Assert.Equal("results_home:Object side:String state:String effort:Array heart_rate:Object oxygen_saturation:Object", Kinds(result));
        var home = result["results_home"]!.AsObject();
        Assert.Equal(
            "code:String session_id:String duration:Number execution_date:String token:String is_home:Number order:Number "
            + "pain_value:Number set:Number score:Number sequence_code:String",
            Kinds(home));
        Assert.Equal((DbText.Of(Clock.Today), isHome, 1200, 2000), ((string)home["execution_date"]!, (int)home["is_home"]!,
            (int)home["duration"]!, (int)home["score"]!));
        Assert.Equal("[0]", result["effort"]!.ToJsonString());

        // Halves go to the even second.
        Assert.Equal("""{"samples":[110],"work_samples":[110],"seconds_in_range_for_intensity":[0,12],"seconds_out_of_range":0,"threshold":90}""",
            result["heart_rate"]!.ToJsonString());
        Assert.Equal("""{"samples":[88],"work_samples":[],"seconds_in_range_for_intensity":[],"seconds_out_of_range":14,"threshold":92}""",
            result["oxygen_saturation"]!.ToJsonString());

        Assert.Equal(["102", "1200", DbText.Of(Clock.Today), "25", "100", "RUN", "true"],
            Assert.Single(Db.Get("patient_stats", ["uid", "duration", "date", "score", "xp", "sequence_id", "sequence_completed"])).Values);
    }

    // A run left early goes with its summary, which the symptom questions refer to, but is no session done and no scored one.
    [Theory]
    [InlineData(true, "completed", "true")]
    [InlineData(false, "interrupted", "false")]
    public void A_run_is_sent_and_stored_as_completed_or_interrupted_and_only_a_completed_one_counts_the_day(
        bool completed, string state, string stored)
    {
        new PartnerResult(Api.AerobicResult(User.id), "PULMORA_BIKE", 16.5f) { Completed = completed }
            .Send(new DailySummary(7, 240, 240, 16.5f, "HASH"));

        var result = Queued(Api.AerobicResult(User.id));
        Assert.Equal((state, 16.5), ((string)result["state"]!, (double)result["results_home"]!["duration"]!));
        Assert.Equal("16.5", (string)Queued(Api.HomeDailySequence)["real_duration"]!);
        Assert.Equal(["16.5", stored], Assert.Single(Db.Get("patient_stats", ["duration", "sequence_completed"])).Values);
        // The tablet's record of the sessions done, from which the home says that today's counts as done.
        Assert.Equal(completed, Db.Get("patient_session", ["session_number"]).Count == 1);
        Assert.Empty(History.Scored());
        Assert.Equal(completed ? 1 : 0, History.Sessions().Count);

        // The tablet's record holds the share that the clinic was sent, while the badges count the run's fixed points, as ever.
        Assert.Equal(7, (int)Queued(Api.HomeDailySequence)["total_score"]!);
        Assert.Equal(["7", "100"], Assert.Single(Db.Get("patient_stats", ["score", "xp"])).Values);
        var past = Assert.Single(BadgeRules.ReadHistory());
        Assert.Equal((100f, 100f), (past.Score, past.Xp));
    }

    // The clock passes a plan's end by a frame before a run stops: a run that did all of it is sent as 100, never above.
    [Theory]
    [InlineData(60.016f, 60, 100)]
    [InlineData(300, 1200, 25)]
    [InlineData(28.08f, 240, 11.7f)]
    [InlineData(0, 240, 0)]
    [InlineData(5, 0, 0)]
    public void The_share_of_a_plan_done_is_a_percentage(float elapsed, float planned, float share) =>
        Assert.Equal(share, DailySummary.PlanDone(elapsed, planned), tolerance: 0.001f);

    private static string Kinds(JsonObject body) => string.Join(' ', body.Select(member => $"{member.Key}:{member.Value!.GetValueKind()}"));
}
