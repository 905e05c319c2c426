using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

/// <summary>The tablet's data on a small disk of its own, which the test fills. Mounting it takes the rights of root.</summary>
public sealed class FullDiskJourneys : PartnerJourney
{
    [Fact]
    public void A_session_on_a_full_disk_online_sends_every_result_and_its_record_once_and_does_not_stop_the_patient_to_say_so()
    {
        OnSmallDisk(tablet =>
        {
            var app = SessionOnFullDisk(Path.Combine(tablet, "filler"));

            Assert.Equal(["completed"], app.ResultStates());
            // One record for the session, whole, with the time that the session took though the disk could not keep it.
            var record = Assert.Single(app.Requests("daily_sequence"));
            Assert.True((int)record["status"]! is 200 or 201 && record["body"]!["duration"] is not null, record.ToJsonString());
            Assert.InRange(RealDuration(record), 30, 90);
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));

            // The badges that the session earns on a disk with room, the one that needs the session itself among those of the day too:
            // sent, and listed though the disk has not stored them.
            Assert.Equal("""["FIRST_1","POINTS_4","REPETITION_DAY_1"]""", record["body"]!["badges"]!.ToJsonString());
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM patient_badges"));
            app.Tap("toBadges").Wait(0.2).Shows("3 / 27");
            app.Quit();
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_set_on_a_disk_that_filled_after_the_sign_in_scores_as_the_first_and_the_session_is_summed_up_once(bool online)
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").Server("plan quick KNEE_LIFT:2:left").ArriveHome("quick").Net(on: online);
            Fill(Path.Combine(tablet, "filler"));

            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: online ? null : "not safe yet");
            Close(app, toldAtHome: !online);
            app.Net(on: true).Wait(5);

            // The second set aims at the maximal that the first one found, though the disk kept it out of its table.
            var sets = app.Requests("rep_result").Select(request => request["body"]!).ToList();
            Assert.Equal(["1", "2"], sets.Select(set => (string?)set["set_counter"]));
            Assert.InRange((double)sets[0]["work_ideal"]!, 40, 90);
            Assert.Equal(
                ((int)sets[0]["score"]!, (double)sets[0]["work_ideal"]!), ((int)sets[1]["score"]!, (double)sets[1]["work_ideal"]!));

            // One record for the session, sent once it is over: none claims the whole session after its first set.
            var record = Assert.Single(app.Requests("daily_sequence"))["body"]!;
            Assert.Equal((int)sets[0]["score"]!, (int)record["total_score"]!);
            app.Quit();
        });
    }

    [Fact]
    public void The_recap_shows_the_score_and_the_angle_that_the_clinic_got_when_the_disk_refused_to_store_them()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left STAND_BALANCE").BeginSet();
            Fill(Path.Combine(tablet, "filler"));
            app.Sensor("follow");
            PerformDismissing(app, "@ExerRecapPage", told: null);
            app.Wait(3).Try("tap diskFullOk");
            app.Wait(2).Screen("robustness/disk-full-recap");

            var sent = app.Requests("rep_result").Select(request => request["body"]!).First();
            Assert.Equal([$"{(int)sent["score"]!}", $"{(int)sent["max_angle"]!} °"], [app.TextOf("expValue"), app.TextOf("infoAngle")]);
            app.Quit();
        });
    }

    [Theory]
    [InlineData(false, "countdownText")]
    [InlineData(true, "leaveText")]
    public void The_recap_and_the_results_wait_for_the_patient_to_read_the_notice_of_a_full_disk_before_they_count_down(
        bool fillOnRecap, string countdown)
    {
        OnSmallDisk(tablet =>
        {
            // Filled during the exercise, the disk keeps out its result, which the recap tells of; filled on the recap, the session's
            // record is the first that it keeps out, which today's results tell of.
            var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Net(on: false);
            if (!fillOnRecap)
                Fill(Path.Combine(tablet, "filler"));
            app.Sensor("follow");
            if (fillOnRecap)
            {
                for (var polls = 0; polls < 120 && !app.Sees("countdownText"); polls++)
                    app.Wait(1);
                Fill(Path.Combine(tablet, "filler"));
            }

            for (var polls = 0; polls < 120 && !app.Sees("diskFullOk"); polls++)
                app.Wait(1);

            // Beneath the notice the page stands where it was, however long the patient takes to read it.
            string Left() => Assert.Single(app.Do($"tree {countdown}"));
            app.Wait(30);
            var left = Left();
            app.Wait(10);
            Assert.Equal(left, Left());
            app.Tap("diskFullOk").Wait(3);
            Assert.NotEqual(left, Left());
            app.Quit();
        });
    }

    [Fact]
    public void Results_that_a_full_disk_keeps_offline_are_stored_once_there_is_space_and_arrive_later()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").ArriveHome("quick").Net(on: false);
            var (statistics, badges, scores) = (Count(app, "patient_stats"), Count(app, "patient_badges"), Count(app, "bonus_exercises"));
            Fill(filler);

            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: "Today’s results are not safe yet");
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));

            File.Delete(filler);
            app.Wait(15);
            Assert.Equal("2", app.Scalar("SELECT count(*) FROM requests"));
            Close(app);

            // What the session left on the tablet waited for space too: the home, the results, the statistics and the badges count it.
            Assert.Equal((1, true), (app.HomeFigures().Ticked, app.HomeFigures().Done));
            Assert.Equal((1, statistics + 1), (Count(app, "patient_session"), Count(app, "patient_stats")));
            Assert.True(Count(app, "bonus_exercises") > scores, "the session's scores are in the results list");
            Assert.True(Count(app, "patient_badges") > badges, "the session's badges are stored");

            app.Kill().Restart().PassIntroduction().Wait(5);
            Assert.Equal(["completed"], app.ResultStates());
            Assert.Equal(("ok", "0"), (app.Scalar("pragma integrity_check"), app.Scalar("SELECT count(*) FROM requests")));
            app.Quit();
        });
    }

    /// <summary>A one-set session, done on a disk that fills once the programme is stored, back on the home.</summary>
    private DrivenApp SessionOnFilledDisk(string edition, string role, string filler)
    {
        var app = Start(edition: edition, language: "en").Server($"plan {role} KNEE_LIFT:1:left STAND_BALANCE").SignIn(role)
            .PassIntroduction();
        app.Do("ready SeeProgram 60");
        Fill(filler);
        app.StartSession();
        PerformDismissing(app, "@ResultBioPage", told: null);
        if (edition == "partner")
            app.TapWhenReady("PanelTriage/Triage/NoSyptomsButton").UntilScene("Patient");
        else
            Close(app);
        return app;
    }

    [Theory]
    [InlineData("standard", "quick", "You are done for today")]
    [InlineData("partner", "partner", "Today’s session is done")]
    public void The_home_and_the_results_show_a_session_whose_records_a_full_disk_keeps_and_say_that_the_tablet_is_full(
        string edition, string role, string done)
    {
        OnSmallDisk(tablet =>
        {
            const string full = "The tablet is full, but your results are safe.";
            var filler = Path.Combine(tablet, "filler");
            var app = SessionOnFilledDisk(edition, role, filler);
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM patient_stats"));

            // The clinic has the session: the home counts it, and says that the results are safe though the tablet is full.
            var hint = app.TextOf("Hint");
            Assert.True(hint.StartsWith(done, StringComparison.Ordinal) && hint.EndsWith(full, StringComparison.Ordinal), hint);
            Assert.True(app.Sees($"Session{app.TextOf("SessionNumber")}Text/DoneImage"), "today's dot is ticked");
            Assert.False(app.Sees("NoWeek"), "the week shows the session");
            app.Screen($"robustness/disk-full-home-{edition}");
            app.Tap("toResults").Wait(1).Shows(full).Screen($"robustness/disk-full-results-{edition}");
            Assert.False(app.Sees("NoResults"), "the results list the exercises done");
            var listed = app.Do("texts ResultList/ScoreText");
            // The partner edition's statistics show no experience points.
            string Experience()
            {
                app.Tap("toStatistics").Wait(0.2);
                return edition == "partner" ? "" : app.TextOf("ExperienceValue");
            }

            var experience = Experience();

            File.Delete(filler);
            app.Wait(15);
            Assert.Equal("1", app.Scalar("SELECT count(*) FROM patient_stats"));
            app.Tap("toToday").Wait(1);
            Assert.DoesNotContain(full, app.TextOf("Hint"));
            Assert.StartsWith(done, app.TextOf("Hint"));
            app.Tap("toResults").Wait(1);
            Assert.False(app.Sees("NotStored"));
            Assert.Equal(listed, app.Do("texts ResultList/ScoreText"));
            Assert.Equal(experience, Experience());
            app.Quit();
        });
    }

    /// <summary>
    /// A restart online on a disk still full: the clinic's programme cannot be stored. The stored one runs, and the home, its programme
    /// and the results say what they said before the restart; the home's line says only what is missing: nothing, when the clinic sent
    /// the stored programme again, and the newest changes when it had changed it.
    /// </summary>
    [Theory]
    [InlineData("standard", "quick", "first connect your sensor with the start button", false)]
    [InlineData("partner", "partner", "first connect the motion sensor with the movement button", false)]
    [InlineData("standard", "quick", "first connect your sensor with the start button", true)]
    public void A_restart_online_on_a_full_disk_runs_the_stored_programme_and_tells_only_of_changes_that_it_could_not_store(
        string edition, string role, string connectFirst, bool changed)
    {
        OnSmallDisk(tablet =>
        {
            const string safe = "The tablet is full, but your results are safe.";
            var filler = Path.Combine(tablet, "filler");
            var app = SessionOnFilledDisk(edition, role, filler);
            var hint = app.TextOf("Hint");
            Assert.EndsWith(safe, hint);
            if (changed)
            {
                app.Server($"plan {role} KNEE_LIFT:1:left HEEL_CURL:1:left STAND_BALANCE");
                hint = hint.Replace(safe, "The newest changes to your programme could not be stored.", StringComparison.Ordinal);
            }

            List<string> Cards() =>
                [.. app.Texts.Where(text => text.Contains("TABLET IS FULL", StringComparison.Ordinal) || text == "NO EXERCISES")];
            var cards = Cards();

            app.Restart().PassIntroduction().Wait(5).Screen($"robustness/restart-full-home-{edition}{(changed ? "-changed" : "")}");
            Assert.NotEmpty(app.Log("Not stored, the disk is full: programme of"));
            app.Do("ready StartSession 10");
            Assert.Equal(hint, app.TextOf("Hint"));
            Assert.Equal(cards, Cards());
            app.Tap("toResults").Wait(1).Shows(connectFirst).Screen($"robustness/restart-full-results-{edition}");
            if (edition == "standard" && !changed)
            {
                app.Tap("toToday").Wait(1).TapWhenReady("SeeProgram").Shows("Knee lift");
                Assert.True(app.Sees("ProgramCount"), "the stored programme counts its exercises");
                app.Screen("robustness/restart-full-programme").Tap("ProgramBack").UntilScene("Patient");
            }

            app.Quit();
        });
    }

    /// <summary>
    /// The session's figures outlive the quit in the note for a full disk: the statistics show them as before it, beside the clinic's
    /// experience, the results list its exercises, and they are stored once there is room, once, whatever restart follows.
    /// </summary>
    [Fact]
    public void A_restart_on_a_disk_still_full_shows_the_figures_of_a_session_done_on_it_and_stores_them_once_there_is_space()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = SessionOnFullDisk(filler);
            var figures = Figures(app.Tap("toStatistics").Wait(0.2));
            Assert.Equal(("100", "Estimated time, with set-up and rests"), (figures.Experience, figures.TimeText));

            // The session's records lived in memory alone, but for its figures, which the note kept.
            app.Restart().PassIntroduction().Wait(5);
            Assert.Equal(("0", "0"), (app.Scalar("SELECT count(*) FROM patient_badges"), app.Scalar("SELECT count(*) FROM patient_stats")));
            app.Tap("toBadges").Wait(0.2).Shows("3 / 27");
            Assert.Equal(figures, Figures(app.Tap("toStatistics").Wait(0.2)));
            Assert.False(app.Sees("NoHistory"), "the session is drawn");
            Assert.False(app.Sees("NoBest"), "the best exercises list the session's");
            app.Tap("toResults").Wait(1);
            Assert.False(app.Sees("NoResults"), "the results list the exercises done");

            File.Delete(filler);
            app.Wait(15);
            Assert.Equal("FIRST_1 POINTS_4 REPETITION_DAY_1", app.Scalar("SELECT group_concat(code, ' ') FROM patient_badges"));
            Assert.Equal("1", app.Scalar("SELECT count(*) FROM bonus_exercises"));
            Assert.Equal("1 100", app.Scalar("SELECT session_done || ' ' || patient_xp FROM sequences"));
            Assert.Equal("1", app.Scalar("SELECT count(*) FROM patient_stats"));
            app.Tap("toToday").Wait(1);
            Assert.Equal((1, true), (app.HomeFigures().Ticked, app.HomeFigures().Done));
            app.Tap("toBadges").Wait(0.2).Shows("3 / 27");
            Assert.Equal(figures, Figures(app.Tap("toStatistics").Wait(0.2)));

            app.Restart().PassIntroduction().Wait(5);
            Assert.Equal(("1", "1"), (app.Scalar("SELECT count(*) FROM patient_stats"), app.Scalar("SELECT count(*) FROM bonus_exercises")));
            Assert.Equal(figures, Figures(app.Tap("toStatistics").Wait(0.2)));
            Assert.False(app.Tap("toResults").Wait(1).Sees("NoResults"), "the results list the exercises stored");
            app.Quit();
        });
    }

    /// <summary>
    /// A repeat on a day already done adds nothing to the clinic's count of sessions, and is told from the session before it, whose
    /// figures are alike, once the note for a full disk has brought it to a restart: both count, and the time is no longer this tablet's
    /// alone.
    /// </summary>
    [Fact]
    public void A_restart_on_a_full_disk_that_kept_the_figures_of_a_repeat_counts_both_sessions_and_stores_the_repeat_once()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").ArriveHome("quick");
            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: null);
            Close(app);
            var one = Figures(app.Tap("toStatistics").Wait(0.2));

            Fill(filler);
            app.Tap("toToday").Wait(1).StartSession();
            PerformDismissing(app, "@ResultBioPage", told: null);
            Close(app);
            var two = Figures(app.Tap("toStatistics").Wait(0.2));
            Assert.Equal(("200", "Estimated time, with set-up and rests"), (two.Experience, two.TimeText));
            Assert.NotEqual(one.Time, two.Time);

            // Offline, the experience is the tablet's own too.
            app.Quit().Restart(null, "--offline").PassIntroduction().Wait(5);
            Assert.Equal("1", app.Scalar("SELECT count(*) FROM patient_stats"));
            Assert.Equal(two, Figures(app.Tap("toStatistics").Wait(0.2)));

            File.Delete(filler);
            app.Net(on: true).Wait(15).Restart().PassIntroduction().Wait(5);
            Assert.Equal("2", app.Scalar("SELECT count(*) FROM patient_stats"));
            Assert.Equal(two, Figures(app.Tap("toStatistics").Wait(0.2)));
            app.Quit();
        });
    }

    [Fact]
    public void A_brace_in_the_clinics_words_for_the_full_disk_is_shown_as_it_stands()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").ArriveHome("quick").Quit();
            var file = Path.Combine(app.DataPath, "LocalAssets/Translations/en-US.json");
            var texts = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            texts["DISK_FULL_HELD_OFFLINE"] = "{0} results wait {for space}.";
            File.WriteAllText(file, texts.ToJsonString());

            app.Restart().PassIntroduction().Net(on: false).Do("ready StartSession 60");
            Fill(Path.Combine(tablet, "filler"));
            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: "{0} results wait {for space}.");
            app.Quit();
        });
    }

    [Fact]
    public void Results_stored_before_the_disk_filled_are_sent_once_each_and_leave_the_queue_when_there_is_space()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").ArriveHome("quick").Net(on: false);
            app.StartSession().PerformUntil("@ResultBioPage");
            Close(app);
            Assert.Equal("2", app.Scalar("SELECT count(*) FROM requests"));

            Fill(filler);
            app.Net(on: true).Restart().PassIntroduction().Wait(30);
            Assert.Equal(2, app.Requests("results/").Count);
            Assert.Equal("2", app.Scalar("SELECT count(*) FROM requests"));

            // A start on the disk still full does not send again what the clinic has taken.
            app.Restart().PassIntroduction().Wait(30);
            Assert.Equal(2, app.Requests("results/").Count);

            File.Delete(filler);
            app.Wait(15);
            Assert.Equal(("0", 2), (app.Scalar("SELECT count(*) FROM requests"), app.Requests("results/").Count));
            app.Quit();
        });
    }

    [Fact]
    public void A_start_on_a_full_disk_keeps_the_new_sign_in_in_memory_and_sends_the_queue_with_it()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").ArriveHome("quick").Net(on: false);
            app.StartSession().PerformUntil("@ResultBioPage");
            Close(app);
            var (stored, queued) = (app.Scalar("SELECT access_token FROM session"), Count(app, "requests"));

            // The clinic takes only the newest sign-in, which the full disk keeps out of the table.
            Fill(filler);
            app.Server("expire").Net(on: true).Restart().PassIntroduction().Wait(30);
            Assert.False(app.Sees("SignInAgainDialog"));
            app.Shows("Start session").Screen("robustness/disk-full-start");
            Assert.Equal(queued, app.Requests("results/").Count(sent => (int)sent["status"]! is 200 or 201));
            Assert.Equal(stored, app.Scalar("SELECT access_token FROM session"));
            Assert.Equal((1, 1), (Count(app, "credentials"), Count(app, "patients")));

            File.Delete(filler);
            app.Wait(15);
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));
            app.Restart().PassIntroduction().Do("ready StartSession 60");
            Assert.False(app.Sees("SignInAgainDialog"));
            app.Quit();
        });
    }

    [Fact]
    public void A_session_record_rewritten_after_the_disk_filled_arrives_only_in_its_newest_form()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left HEEL_CURL:1:left").ArriveHome("quick").Net(on: false);
            app.StartSession().PassOpening().PerformUntil("@ExerRecapPage").Wait(2);
            Assert.Equal("2", app.Scalar("SELECT count(*) FROM requests"));
            var first = JsonNode.Parse(app.Scalar("SELECT json FROM requests WHERE resource LIKE '%daily_sequence'")!)!;

            Fill(filler);
            PerformDismissing(app, "@ResultBioPage", told: "not safe yet");
            File.Delete(filler);
            app.Wait(15);
            Assert.Equal("3", app.Scalar("SELECT count(*) FROM requests"));

            Close(app);
            app.Net(on: true).Restart().PassIntroduction().Wait(5);
            Assert.Equal(["completed", "completed"], app.ResultStates());
            var record = Assert.Single(app.Requests("daily_sequence"));
            Assert.Equal("2", (string?)record["body"]!["exercises_todo"]);
            // The time stored after the first exercise is not taken for that of both.
            Assert.InRange(RealDuration(record), RealDuration(first) + 20, RealDuration(first) + 120);
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));
            app.Quit();
        });
    }

    [Fact]
    public void A_session_record_rewritten_online_after_the_disk_filled_is_sent_in_place_of_its_stored_form()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left HEEL_CURL:1:left").ArriveHome("quick").Net(on: false);
            app.StartSession().PassOpening().PerformUntil("@ExerRecapPage").Wait(2);
            var stored = JsonNode.Parse(app.Scalar("SELECT json FROM requests WHERE resource LIKE '%daily_sequence'")!)!;

            Fill(Path.Combine(tablet, "filler"));
            app.Net(on: true);
            PerformDismissing(app, "@ResultBioPage", told: null);
            Close(app);

            Assert.Equal(["completed", "completed"], app.ResultStates());
            // The form stored after the first exercise never leaves: the form that replaced it in memory goes in its stead, once.
            var record = Assert.Single(app.Requests("daily_sequence"))["body"]!;
            Assert.True((double)record["duration"]! > (double)stored["duration"]!, record.ToJsonString());
            app.Quit();
        });
    }

    [Fact]
    public void A_programme_that_a_full_disk_kept_out_is_told_of_and_runs_once_there_is_space()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            // The stored programme has nothing for today; the clinic's next one, which has, cannot be stored.
            var app = Start(language: "en").Server("plan quick").SignIn("quick").Server("plan quick KNEE_LIFT:1:left").Quit();
            Fill(filler);
            app.Restart().PassIntroduction().Wait(5).Screen("robustness/programme-disk-full-home");
            // The line says why the session cannot start, once: the button reads its action, greyed.
            app.Shows("The tablet is full, so your programme could not be stored: delete photos");
            Assert.Equal("Start session", app.TextOf("StartSession"));
            Assert.DoesNotContain(app.Texts, text => text.Contains("TABLET IS FULL", StringComparison.Ordinal));
            Assert.False(app.Try("ready StartSession 0").Ok);

            app.TapWhenReady("SeeProgram").Until("ProgramEmpty").Screen("robustness/programme-disk-full");
            Assert.DoesNotContain(app.Texts, text => text.Contains("no exercises planned", StringComparison.Ordinal));
            app.Shows("The tablet is full, so your programme could not be stored");
            Assert.False(app.Sees("ProgramCount"), "a programme that could not be stored shows no count of exercises");
            Assert.False(app.Sees("PatientProgram/Footer"), "a foot with nothing in it is left out");
            app.Tap("ProgramBack").UntilScene("Patient");

            File.Delete(filler);
            app.Wait(30).Do("ready StartSession 60");
            app.Shows("with your sensor switched on").TapWhenReady("StartSession").Do("ready StartProgram 60");
            app.Wait(1).Screen("robustness/programme-disk-freed");
            app.TapWhenReady("StartProgram").UntilScene("main").PerformUntil("@ResultBioPage").PassClosing().PassIntroduction();
            Assert.Equal(["completed"], app.ResultStates());
            Assert.Contains(app.Requests("daily_sequence"), sent => (int)sent["status"]! is 200 or 201);
            app.Quit();
        });
    }

    /// <summary>
    /// A changed programme that a full disk keeps out leaves the one stored before it to run, as a download that failed does, and the home
    /// says that the newest changes could not be stored; once there is room the new one runs.
    /// </summary>
    [Fact]
    public void A_new_programme_that_a_full_disk_keeps_out_leaves_the_stored_one_to_run_and_says_that_its_changes_wait()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").Server("plan patient KNEE_LIFT:1:left STAND_BALANCE").ArriveHome("patient");
            app.Server("plan patient ARM_RAISE:1:right ELBOW_CURL:1:left").Quit();
            Fill(filler);
            app.Restart("2026-03-03").PassIntroduction().Wait(5).Screen("robustness/new-programme-disk-full-home");
            app.Do("ready StartSession 10");
            Assert.Equal("The tablet is full, so the newest changes to your programme could not be stored: delete photos, videos or apps " +
                "that you no longer need.", app.TextOf("Hint"));
            app.TapWhenReady("SeeProgram").Shows("Knee lift");
            Assert.DoesNotContain(app.Texts, text => text.Contains("Arm raise", StringComparison.Ordinal));
            app.Tap("ProgramBack").UntilScene("Patient");

            File.Delete(filler);
            app.Wait(30).Do("ready StartSession 60");
            Assert.DoesNotContain("newest changes", app.TextOf("Hint"));
            app.TapWhenReady("SeeProgram").Shows("Arm raise");
            app.Quit();
        });
    }

    [Fact]
    public void The_partner_home_says_that_the_tablet_is_full_while_the_motion_programme_waits_and_starts_once_there_is_space()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(edition: "partner", language: "de").Server("plan partner").SignIn("partner")
                .Server("plan partner KNEE_LIFT:1:left").Quit();
            Fill(filler);
            app.Restart().PassIntroduction().Wait(5).Screen("robustness/partner-disk-full-home-de");
            // The motion card names its flow, greyed, and the line says why.
            app.Shows("Das Tablet ist voll, daher konnte Ihr Programm nicht gespeichert werden", "BEWEGUNG MIT SENSOR");
            Assert.False(app.Try("ready StartSession 0").Ok);

            File.Delete(filler);
            app.Wait(30).Do("ready StartSession 60");
            Assert.DoesNotContain(app.Texts, text => text.Contains("Tablet ist voll", StringComparison.OrdinalIgnoreCase));
            app.Quit();
        });
    }

    /// <summary>
    /// Results that the clinic refused are safe on the tablet, so on a later day the home gives its line to a full disk, which the
    /// session to come must know of: some of what it does may be lost if Tarvo closes.
    /// </summary>
    [Fact]
    public void Results_that_the_clinic_refused_give_way_on_the_home_to_a_full_disk_before_the_next_session()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").ArriveHome("quick").Server("fail 422 on results/");
            ReplaySteps.Session(app);
            app.TapWhenReady("refusedOk", seconds: 5).UntilGone("ResultRefusedDialog").Quit();
            Fill(Path.Combine(tablet, "filler"));

            // Offline, the day's programme is the one stored, which the full disk does not hold back.
            app.Restart("2026-03-03", "--offline").PassIntroduction().Wait(5).Do("ready StartSession 10");
            Assert.Equal(Unkept, app.TextOf("Hint"));
            Assert.Equal("2", app.Scalar("SELECT COUNT(*) FROM refused_requests WHERE told = 1"));
            app.Quit();
        });
    }

    /// <summary>
    /// With no room kept and no film left to give up, offline, nothing can store or send what the patient does now but the note for a
    /// full disk, which carries what it has room for: the home says that a close may lose some of it, as the question before a close
    /// does, though the patient may still exercise; online the results reach the clinic, and it asks only for space.
    /// </summary>
    [Fact]
    public void A_home_offline_on_a_disk_with_nothing_left_to_give_up_says_that_a_close_may_lose_some_of_what_is_done_now()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").ArriveHome("quick").Quit();
            Fill(Path.Combine(tablet, "filler"));

            app.Restart(null, "--offline").PassIntroduction().Wait(5).Do("ready StartSession 10");
            Assert.Equal(Unkept, app.TextOf("Hint"));
            app.Screen("robustness/disk-full-unkept-home");
            app.Net(on: true).Wait(15);
            Assert.Equal(Full, app.TextOf("Hint"));
            app.Quit();
        });
    }

    /// <summary>
    /// "Close the app" asks first while finished exercises wait in memory, and the close that the patient chooses fails on nothing that
    /// the full disk refuses; with nothing at stake it closes at once.
    /// </summary>
    [Fact]
    public void Closing_the_app_while_a_full_disk_holds_a_session_in_memory_asks_first_and_with_nothing_held_closes_at_once()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = SessionOnFullDisk(filler, online: false);

            app.Tap("toMore").Wait(1).Tap("moreQuit").Until("keepOpen", seconds: 2);
            app.Shows("Close Tarvo now?", "The exercises you have finished are not stored yet: the tablet is full.", "Close anyway", "Keep Tarvo open");
            app.Screen("robustness/disk-full-close");
            app.Tap("keepOpen").UntilGone("UnstoredCloseDialog", seconds: 2);
            Assert.False(app.Try("until quit 2").Ok, "Tarvo stays open");
            app.Shows("Start session");

            app.Tap("toMore").Wait(1).Tap("moreQuit").TapWhenReady("closeAnyway", seconds: 2).Until("quit", seconds: 2);
            File.Delete(filler);
            app.Restart(null, "--offline").PassIntroduction().Wait(5);
            app.Tap("toMore").Wait(1).Tap("moreQuit").Until("quit", seconds: 1);
            Assert.False(app.Sees("keepOpen"), "nothing was at stake");
            app.Quit();
        });
    }

    /// <summary>
    /// Results that only memory held on a full disk offline outlive Tarvo's closing: the next run, on the disk still full, holds them
    /// again, and the clinic gets each once, results and summary, whether they are sent from memory or stored first once there is room.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Results_held_in_memory_on_a_full_disk_outlive_a_close_and_reach_the_clinic_once(bool freedFirst)
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = SessionOnFullDisk(filler, online: false);
            app.Tap("toMore").Wait(1).Tap("moreQuit").TapWhenReady("closeAnyway", seconds: 2).Until("quit", seconds: 2);

            app.Restart(null, "--offline").PassIntroduction().Wait(5);
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));
            app.Shows("Today’s results are not safe yet").Tap("diskFullOk").Wait(1);
            Assert.DoesNotContain("safe", app.TextOf("Hint"));
            // The home counts the day done, and the results list what was done, from the note.
            Assert.Equal((1, true), (app.HomeFigures().Ticked, app.HomeFigures().Done));
            app.Tap("toResults").Wait(1);
            Assert.False(app.Sees("NoResults"), "the results list the exercises done");
            app.Tap("toToday").Wait(1);
            app.Tap("toMore").Wait(1).Tap("moreQuit").Until("keepOpen", seconds: 2);
            if (freedFirst)
            {
                app.Tap("keepOpen").UntilGone("UnstoredCloseDialog", seconds: 2);
                File.Delete(filler);
                app.Wait(15);
                Assert.Equal("2", app.Scalar("SELECT count(*) FROM requests"));
                app.Net(on: true).Wait(15);
            }
            else
            {
                // A run that ends as a flat battery ends it, online now, with the disk still full.
                app.Kill().Restart().PassIntroduction().Wait(15);
                File.Delete(filler);
                app.Wait(15);
            }

            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));
            Assert.Equal("1 1", app.Scalar("SELECT (SELECT count(*) FROM bonus_exercises) || ' ' || (SELECT session_number FROM patient_session)"));
            app.Restart().PassIntroduction().Wait(10);
            Assert.Equal("1 1", app.Scalar("SELECT (SELECT count(*) FROM bonus_exercises) || ' ' || (SELECT session_number FROM patient_session)"));
            Assert.Equal((1, true), (app.HomeFigures().Ticked, app.HomeFigures().Done));
            Assert.Equal(["completed"], app.ResultStates());
            Assert.Single(app.Requests("daily_sequence"), sent => (int)sent["status"]! is 200 or 201);
            var progress = JsonNode.Parse(app.Do("server progress quick")[0])!;
            Assert.Equal((1, 1), ((int)progress["sessionsDone"]!, (int)progress["results"]!));
            app.Quit();
        });
    }

    /// <summary>
    /// A repeat done after a restart on the disk still full, offline, is noted beside the session before it, whose figures are alike: a
    /// start after room was made stores both, with the experience of both, and no later start stores either again.
    /// </summary>
    [Fact]
    public void Two_sessions_of_a_day_that_the_note_for_a_full_disk_carries_are_both_stored_by_the_first_start_with_room()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = SessionOnFullDisk(filler, online: false);
            CloseAnyway(app).Restart(null, "--offline").PassIntroduction().Wait(5).Try("tap diskFullOk");

            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: null);
            Close(app, toldAtHome: true);
            var both = Figures(app.Tap("toStatistics").Wait(0.2));
            Assert.Equal("200", both.Experience);
            CloseAnyway(app.Tap("toToday").Wait(1));

            // Each session's row and score, the experience of both and the day done, as the first start stored them.
            File.Delete(filler);
            string? stored = null;
            for (var start = 0; start < 2; start++)
            {
                app.Restart(null, "--offline").PassIntroduction().Wait(5);
                var records = app.Scalar("SELECT (SELECT count(*) FROM patient_stats) || ' ' || (SELECT count(*) FROM bonus_exercises) || ' '"
                    + " || (SELECT patient_xp FROM sequences) || ' ' || (SELECT session_number FROM patient_session)");
                Assert.StartsWith("2 2 200 ", records);
                Assert.Equal(stored ??= records, records);
                Assert.Equal(both, Figures(app.Tap("toStatistics").Wait(0.2)));
            }

            app.Quit();
        });

        static DrivenApp CloseAnyway(DrivenApp app) =>
            app.Tap("toMore").Wait(1).Tap("moreQuit").TapWhenReady("closeAnyway", seconds: 2).Until("quit", seconds: 2);
    }

    /// <summary>
    /// The partner edition's motion session, done offline on a full disk and closed, counts on the home of the next run on the disk still
    /// full, and its scores are listed; once there is room they are stored, once.
    /// </summary>
    [Fact]
    public void A_partner_session_closed_offline_on_a_full_disk_counts_on_the_home_of_the_next_run_and_is_stored_once_there_is_room()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(edition: "partner", language: "en").ArriveHome("partner").Net(on: false);
            var ticked = app.HomeFigures().Ticked;
            Fill(filler);
            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: "");
            Close(app, start: "MOVEMENT WITH SENSOR AND BANDS");
            Assert.Equal(ticked + 1, app.HomeFigures().Ticked);
            app.Tap("toMore").Wait(1).Tap("moreQuit").TapWhenReady("closeAnyway", seconds: 2).Until("quit", seconds: 2);

            app.Restart(null, "--offline").PassIntroduction().Wait(5).Try("tap diskFullOk");
            Assert.Equal(ticked + 1, app.Wait(1).HomeFigures().Ticked);
            Assert.False(app.Tap("toResults").Wait(1).Sees("NoResults"), "the results list the exercises done");

            File.Delete(filler);
            app.Wait(15);
            var stored = app.Scalar("SELECT (SELECT count(*) FROM bonus_exercises) || ' ' || (SELECT session_number FROM patient_session)");
            Assert.Equal($"{ticked + 1}", stored!.Split(' ')[1]);
            app.Net(on: true).Wait(15).Restart().PassIntroduction().Wait(5);
            Assert.Equal(stored, app.Scalar("SELECT (SELECT count(*) FROM bonus_exercises) || ' ' || (SELECT session_number FROM patient_session)"));
            Assert.Equal(ticked + 1, app.HomeFigures().Ticked);
            app.Quit();
        });
    }

    /// <summary>
    /// A session finished on a disk that filled after its first exercise stays done after a restart, offline on the disk still full and
    /// online once there is room: the resume point that the first exercise wrote gives way to the end of the session, which only memory
    /// and the note for a full disk held, so that nothing done is offered again.
    /// </summary>
    [Theory]
    [InlineData("standard", "quick", "You are done for today", "Start session")]
    [InlineData("partner", "partner", "Today’s session is done", "MOVEMENT WITH SENSOR AND BANDS")]
    public void A_session_finished_on_a_disk_that_filled_after_its_first_exercise_stays_done_after_a_restart(
        string edition, string role, string done, string start)
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(edition: edition, language: "en").Server($"plan {role} KNEE_LIFT:1:left STAND_BALANCE").SignIn(role)
                .PassIntroduction();
            app.Do("ready SeeProgram 60");
            app.Net(on: false).StartSession();
            PerformDismissing(app, "@ExerRecapPage", told: null);
            Fill(filler);
            PerformDismissing(app, "@ResultBioPage", told: "");
            Close(app, start: start);
            app.Wait(2).Try("tap diskFullOk");
            var ticked = app.HomeFigures().Ticked;
            Assert.StartsWith(done, app.TextOf("Hint"));

            void SaysDone(string when)
            {
                var hint = app.TextOf("Hint");
                Assert.True(hint.StartsWith(done, StringComparison.Ordinal), $"{when}: {hint}");
                Assert.Equal(ticked, app.HomeFigures().Ticked);
                Assert.False(app.Sees($"Session{app.TextOf("SessionNumber")}Text/StartedImage"), $"{when}: today's dot is drawn as begun");
            }

            app.Kill().Restart(null, "--offline").PassIntroduction().Wait(5).Try("tap diskFullOk");
            SaysDone("on the disk still full");

            File.Delete(filler);
            app.Wait(15);
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM sessions"));
            app.Net(on: true).Restart().PassIntroduction().Wait(5);
            SaysDone("once there is room");
            app.Quit();
        });
    }

    /// <summary>
    /// The badges of a session finished offline on a disk that filled after its first exercise outlive a restart on the disk still full:
    /// the badges page counts them as before it, they are stored once there is room, and a repeat does not award them again.
    /// </summary>
    [Fact]
    public void Badges_won_on_a_full_disk_outlive_a_restart_and_are_stored_once_there_is_room()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left STAND_BALANCE").SignIn("quick").PassIntroduction();
            app.Do("ready SeeProgram 60");
            var before = Count(app, "patient_badges");
            app.Net(on: false).StartSession();
            PerformDismissing(app, "@ExerRecapPage", told: null);
            Fill(filler);
            PerformDismissing(app, "@ResultBioPage", told: "");
            Close(app);
            app.Wait(2).Try("tap diskFullOk");
            string Tally() => app.Tap("toBadges").Wait(0.5).TextOf("Tally");
            var tally = Tally();
            Assert.NotEqual($"{before} / 27", tally);

            app.Kill().Restart(null, "--offline").PassIntroduction().Wait(5).Try("tap diskFullOk");
            Assert.Equal((tally, before), (Tally(), Count(app, "patient_badges")));
            app.Screen("robustness/disk-full-badges-restart");

            // A repeat on the disk still full finds them hers.
            app.Tap("toToday").Wait(1).StartSession();
            PerformDismissing(app, "@ResultBioPage", told: null);
            Close(app, toldAtHome: true);
            Assert.Equal(tally, Tally());

            File.Delete(filler);
            app.Wait(15);
            var stored = app.Scalar("SELECT group_concat(code, ' ') FROM patient_badges")!.Split(' ');
            Assert.Equal((tally, stored.Length), ($"{stored.Distinct().Count()} / 27", stored.Distinct().Count()));

            // The clinic gets each badge once, with the session that won it.
            app.Try("tap diskFullOk");
            app.Tap("toToday").Wait(1).Net(on: true).Wait(15).Restart().PassIntroduction().Wait(5);
            var sent = app.Requests("daily_sequence").Where(request => (int)request["status"]! is 200 or 201)
                .GroupBy(request => (string?)request["body"]!["session_id"]).ToList();
            Assert.Equal(2, sent.Count);
            var awarded = sent.SelectMany(session => session.Last()["body"]!["badges"]?.AsArray() ?? []).Select(code => (string?)code).ToList();
            Assert.Equal(awarded.Distinct(), awarded);
            Assert.Equal(stored.Length - before, awarded.Count);
            Assert.Equal(tally, Tally());
            app.Quit();
        });
    }

    /// <summary>
    /// A note of an earlier version, too small for a session's results, carries what it can on a disk too full to make it larger: the
    /// next run counts the rest as lost, and no words call the results safe.
    /// </summary>
    [Fact]
    public void Results_that_the_note_for_a_full_disk_could_not_carry_are_not_called_safe_after_a_restart()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").ArriveHome("quick").Net(on: false);
            var note = Encoding.ASCII.GetBytes("full disk 1\nsum E3B0C44298FC1C149AFBF4C8\n");
            File.WriteAllBytes(Path.Combine(tablet, "Aldimor.fulldisk"), [.. note, .. Enumerable.Repeat((byte)' ', 2048 - note.Length)]);
            Fill(filler);
            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: "Today’s results are not safe yet");
            Close(app);
            app.Tap("toMore").Wait(1).Tap("moreQuit").TapWhenReady("closeAnyway", seconds: 2).Until("quit", seconds: 2);

            app.Restart().PassIntroduction().Wait(15);
            for (var told = 0; told < 3 && app.Sees("diskFullOk"); told++)
            {
                Assert.DoesNotContain("safe", app.TextOf("diskFullText"));
                app.Tap("diskFullOk").Wait(1);
            }

            var hint = app.TextOf("Hint");
            Assert.EndsWith(" Some results of a session done while the tablet was full were lost when Tarvo closed.", hint);
            Assert.DoesNotContain("safe", hint);
            app.Quit();
        });
    }

    /// <summary>
    /// Online the results reach the clinic, but what the tablet's own pages show of them waits for space: the note for a full disk carries
    /// it to the next run, and a close asks first only where there is no note to carry it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_app_while_a_full_disk_holds_only_the_tablets_records_asks_first_where_no_note_carries_them(bool noted)
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").ArriveHome("quick");
            if (!noted)
                File.Delete(Path.Combine(tablet, "Aldimor.fulldisk"));
            Fill(filler);
            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: null);
            Close(app);
            if (noted)
            {
                app.Tap("toMore").Wait(1).Tap("moreQuit").Until("quit", seconds: 1);
                Assert.False(app.Sees("keepOpen"), "the note carries what the pages show");
                return;
            }

            app.Tap("toMore").Wait(1).Tap("moreQuit").Until("keepOpen", seconds: 2);
            app.Shows("Your results are safe, but the tablet is full: if Tarvo closes now, the exercises you have finished may be missing");
            app.Screen("robustness/disk-full-close-records");
            app.Tap("keepOpen").UntilGone("UnstoredCloseDialog", seconds: 2);

            File.Delete(filler);
            app.Wait(15).Tap("toMore").Wait(1).Tap("moreQuit").Until("quit", seconds: 1);
            Assert.Equal("1", app.Scalar("SELECT count(*) FROM patient_stats"));
            app.Quit();
        });
    }

    [Fact]
    public void A_bike_run_on_a_disk_that_filled_after_the_sign_in_keeps_its_effort_phase_on_the_screen_and_in_what_is_sent()
    {
        OnSmallDisk(tablet =>
        {
            var app = Home(language: "en");
            Fill(Path.Combine(tablet, "filler"));

            PassFatigue(StartAerobic(app).TapWhenReady("RingContinue")).TapWhenReady("SkipButton").Wait(59);
            Assert.False(app.Sees("IntensityPanel"));
            app.Wait(3).Until("IntensityPanel", seconds: 0);
            app.Do("ready Effort5 150");
            app.Tap("Effort5").Wait(20).TapWhenReady("Effort4", seconds: 150).TapWhenReady("NoSyptomsButton").Wait(1);

            // The work phase is the run's middle: its readings are a stretch of all of them, and the end panel's figures are theirs.
            var result = Assert.Single(Bodies(app, "home_pulmora_result"));
            var (pulse, oxygen) = (result["heart_rate"]!, result["oxygen_saturation"]!);
            int[] pulses = [.. Readings(pulse, "work_samples")], saturations = [.. Readings(oxygen, "work_samples")];
            Assert.InRange(pulses.Length, 59, 61);
            Assert.Contains(string.Join(',', pulses), string.Join(',', Readings(pulse, "samples")));
            Assert.Contains(string.Join(',', saturations), string.Join(',', Readings(oxygen, "samples")));
            Assert.Equal(2, pulse["seconds_in_range_for_intensity"]!.AsArray().Count);
            var shown = new[] { "endPulseMin", "endPulseMax", "endSaturationMin" }.Select(name => app.TextOf($"{name}Value"));
            Assert.Equal([$"{pulses.Min()} BPM", $"{pulses.Max()} BPM", $"{saturations.Min()} %"], shown);
            Assert.Contains(int.Parse(app.TextOf("endSaturationValue").TrimEnd(' ', '%'), CultureInfo.InvariantCulture), saturations);

            // The list marks the exercise done, as it does when the disk has room.
            app.Tap("DoneButton").UntilScene("Patient").Wait(3).TapWhenReady("StartAerobic").Until("AerobicProgram").Wait(1);
            Assert.Equal((true, false), (app.Sees("PULMORA_BIKE/Done"), app.Sees("PULMORA_TREADMILL/Done")));
            app.Quit();
        });
    }

    [Fact]
    public void A_speech_programme_left_on_a_full_disk_after_an_exercise_goes_on_from_the_next_one()
    {
        OnSmallDisk(tablet =>
        {
            var app = Home(language: "en");
            Fill(Path.Combine(tablet, "filler"));
            PassFatigue(StartSpeech(app)).Wait(1).Tap("SkipButton").Until("PreWorkoutLogopedicPanel", seconds: 62).Wait(2);
            Assert.Equal("Smile and pout", app.TextOf("PreWorkoutLogopedicPanel/ExerciseName"));
            app.Tap("PreWorkoutBack").UntilScene("Patient").Wait(3);

            PassFatigue(StartSpeech(app)).Wait(1);
            Assert.Equal("Smile and pout", app.TextOf("PreWorkoutLogopedicPanel/ExerciseName"));
            var sent = app.Requests("logopedic_result").Select(request => (string?)request["body"]!["results_home"]!["code"]);
            Assert.Equal(["PULMORA_VOWEL_TIME"], sent);
            app.Quit();
        });
    }

    [Fact]
    public void A_session_broken_off_on_a_full_disk_resumes_where_it_was_left()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left HEEL_CURL:1:left STAND_BALANCE").ArriveHome("quick");
            Fill(Path.Combine(tablet, "filler"));
            app.StartSession().PassOpening().PassGuide();
            PerformDismissing(app, "BalancePage/pause", told: null);
            app.Wait(1).Tap("BalancePage/pause").Tap("PauseModal/button5").Tap("ExitImage/leave");
            Close(app);
            app.Shows("Today’s session is not finished");

            app.StartSession().PassOpening().PassGuide().Until("@BalancePage");
            PerformDismissing(app, "@ResultBioPage", told: null);
            var sent = app.Requests("_result");
            Assert.Equal(3, sent.Count);
            Assert.Single(sent.DistinctBy(request => (string?)request["body"]!["session_id"]));

            // The record goes on from the totals that it had reached before the break.
            double[] durations = [.. app.Requests("home_daily_sequence").Select(record => (double)record["body"]!["duration"]!)];
            Assert.True(durations[^1] > durations[^2], string.Join(", ", durations));
            app.Quit();
        });
    }

    [Fact]
    public void A_speech_run_on_a_full_disk_counts_in_the_statistics_once_there_is_space()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(edition: "partner", language: "en").Server("plan partner PULMORA_LIPS").SignIn("partner")
                .PassIntroduction();
            app.Do("ready SeeProgram 60");
            var statistics = Count(app, "patient_stats");
            Fill(filler);

            app.TapWhenReady("StartLogopedic").TapWhenReady("StartButtonLogopedicProgram").UntilScene("main");
            app.TapWhenReady("Effort1").TapWhenReady("FatigueContinue").TapWhenReady("NoSyptomsButton");
            app.TapWhenReady("SkipButton").TapWhenReady("SeriesDone", 90);
            for (var taps = 0; taps < 10 && app.Scene == "main"; taps++)
            {
                app.Try("tap diskFullOk");
                app.Try("tap NoSyptomsButton");
                app.Wait(1);
            }

            app.UntilScene("Patient");
            Assert.Equal(statistics, Count(app, "patient_stats"));

            File.Delete(filler);
            app.Wait(15);
            Assert.Equal(statistics + 1, Count(app, "patient_stats"));
            app.Kill().Restart().PassIntroduction().Wait(5).TapWhenReady("toStatistics").Wait(1);
            Assert.Equal(statistics + 1, Count(app, "patient_stats"));
            Assert.Equal("1", app.TextOf("Streak").Split(' ')[0]);
            app.Quit();
        });
    }

    [Fact]
    public void A_speech_programme_on_a_full_disk_goes_on_with_the_exercise_after_the_one_done_and_sends_each()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(edition: "partner", language: "en").SignIn("partner").PassIntroduction();
            app.Do("ready SeeProgram 60");
            Fill(Path.Combine(tablet, "filler"));

            app.TapWhenReady("StartLogopedic").TapWhenReady("StartButtonLogopedicProgram").UntilScene("main");
            app.TapWhenReady("Effort1").TapWhenReady("FatigueContinue").TapWhenReady("NoSyptomsButton");
            var shown = new List<string>();
            for (var steps = 0; steps < 60 && app.Scene == "main"; steps++)
            {
                if (app.Sees("diskFullOk"))
                    app.Tap("diskFullOk");
                else if (app.Sees("PreWorkoutLogopedicPanel/SkipButton"))
                {
                    shown.Add(app.TextOf("PreWorkoutLogopedicPanel/ExerciseName"));
                    app.Tap("PreWorkoutLogopedicPanel/SkipButton");
                }
                else
                {
                    app.Try("tap SeriesDone");
                    app.Try("tap NoSyptomsButton");
                }
                app.Wait(1);
            }

            Assert.Equal(["Long vowel", "Smile and pout", "Chin tuck"], shown);
            var sent = app.Requests("logopedic_result").Select(request => (string?)request["body"]!["results_home"]!["code"]);
            Assert.Equal(["PULMORA_VOWEL_TIME", "PULMORA_LIPS", "PULMORA_CHIN"], sent.Distinct());
            app.Quit();
        });
    }

    [Fact]
    public void Leaving_a_session_whose_results_a_full_disk_holds_does_not_say_that_they_are_stored()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left HEEL_CURL:1:left").ArriveHome("quick").Net(on: false);
            Fill(Path.Combine(tablet, "filler"));

            app.StartSession().PassOpening().PerformUntil("@ExerRecapPage");
            PerformDismissing(app, "Tarvo/pause", told: "not safe yet");
            app.Wait(1).Tap("Tarvo/pause").Wait(0.5).Tap("PauseModal/button5").Until("ExitImage");
            app.Shows("the exercises you have finished are not stored yet").Tap("stay");
        });
    }

    [Fact]
    public void A_patient_told_once_that_results_are_not_safe_is_not_stopped_after_every_exercise()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left HEEL_CURL:1:left KNEE_LIFT:1:right").ArriveHome("quick")
                .Net(on: false);
            Fill(filler);
            app.StartSession().PassOpening();
            var told = new List<string>();
            for (var polls = 0; polls < 900 && !app.Try("until @ResultBioPage 1").Ok; polls++)
            {
                if (app.Sees("diskFullOk"))
                {
                    told.Add(app.TextOf("diskFullText"));
                    app.Tap("diskFullOk");
                }

                foreach (var button in (string[])["calibrationContinue", "placementContinue", "StartButton"])
                    app.Try($"tap {button}");
            }

            // Three exercises and the session's record: the patient hears once, and again once the session ends, of today's results
            // and not of the records that hold them; offline, not that a connection that is not there will send them.
            Assert.Equal(
            [
                "Today’s results are not safe yet: keep Tarvo open, and make room for them by deleting photos, videos or apps that you "
                + "no longer need, or connect the tablet to the internet so that they can be sent.",
            ], told);
            app.PassClosing().Until("diskFullOk").Shows("Today’s results are not safe yet").Tap("diskFullOk");

            File.Delete(filler);
            // Its title says so too, rather than send the patient on deleting photos.
            app.Wait(15).Shows("Your results are safe", "All your results are safe now");
            Assert.DoesNotContain("The tablet is full", app.Texts);
            Assert.True(app.Sees("diskSafeEmblem") && !app.Sees("diskFullEmblem"), "the dialog's picture is of results that are safe");
            app.Tap("diskFullOk").UntilGone("DiskFullDialog");
            Assert.Equal("4", app.Scalar("SELECT count(*) FROM requests"));

            // Back online, the home sends them without waiting for the next session.
            app.Net(on: true).Wait(20);
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));
            Assert.Equal(1, app.Requests("daily_sequence").Count(sent => (int)sent["status"]! is 200 or 201));
        });
    }

    [Theory]
    [InlineData("standard", "quick")]
    [InlineData("partner", "partner")]
    public void A_tablet_whose_disk_is_full_at_its_first_start_says_so_signs_in_and_runs_the_session_in_memory(string edition, string role)
    {
        OnSmallDisk(tablet =>
        {
            // The tablet is full, and freeing space is what helps: not a restart, which meets the same full disk.
            var name = edition == "partner" ? "Pulmovita" : "Tarvo";
            Fill(Path.Combine(tablet, "filler"));
            var app = Start(edition: edition, language: "en").UntilScene("Login").Until("damagedContinue")
                .Shows("The tablet is full", $"What you do now is kept only until {name} closes", "Delete photos, videos or apps");
            Assert.DoesNotContain(app.Texts, text => text.Contains("restart", StringComparison.OrdinalIgnoreCase));
            Assert.True(app.Sees("damagedFullEmblem") && !app.Sees("damagedEmblem"), "the notice shows the emblem of a full disk");
            app.Screen($"robustness/disk-full-first-start-{edition}");

            // The home tells of the full tablet too, and the session that the database in memory holds can start.
            app.Tap("damagedContinue").SignIn(role).PassIntroduction().Do("ready StartSession 60");
            Assert.Equal($"The tablet is full, so what you do is kept only until {name} closes: delete photos, videos or apps that you " +
                "no longer need.", app.TextOf("Hint"));
            app.Screen($"robustness/disk-full-first-start-home-{edition}");

            // Once the session is done, the home still says that it lasts only until Tarvo closes.
            if (edition == "standard")
            {
                app.StartSession().PassOpening().PerformUntil("@ResultBioPage").PassClosing().PassIntroduction();
                Assert.EndsWith($"The tablet is full: what you did is kept only until {name} closes.", app.Until("Hint").TextOf("Hint"));
                app.Screen("robustness/disk-full-first-start-home-after-session");
            }

            app.Quit();
        });
    }

    /// <summary>
    /// A first start on a full disk leaves nothing to the next one, not even the sign-in: "Close the app" asks first and says that what
    /// was done is lost, or, once the clinic has the results, that this tablet will no longer show them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_a_first_start_on_a_full_disk_says_that_what_was_done_is_lost_and_that_the_patient_signs_in_again(bool online)
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            Fill(filler);
            var app = Start(language: "en").UntilScene("Login").TapWhenReady("damagedContinue").SignIn("quick").PassIntroduction()
                .Net(on: online);
            app.StartSession().PassOpening().PerformUntil("@ResultBioPage").PassClosing().PassIntroduction().Until("Hint");

            app.Tap("toMore").Wait(1).Tap("moreQuit").Until("keepOpen", seconds: 2);
            app.Shows(online ? "Your clinic has your results, but this tablet could not store anything since Tarvo started."
                : "Nothing you have done since Tarvo started could be stored on this tablet", "You will then need to sign in again.");
            Assert.DoesNotContain(app.Texts, text => text.Contains("keeps what it can", StringComparison.Ordinal));
            app.Screen($"robustness/disk-full-first-start-close-{(online ? "online" : "offline")}");
            app.Tap("closeAnyway").Until("quit", seconds: 2);

            File.Delete(filler);
            app.Restart().UntilScene("Login").Until("CodeBoxes");
            app.Quit();
        });
    }

    [Fact]
    public void A_sign_in_that_a_full_disk_refuses_goes_on_in_memory_and_tells_a_programme_that_did_not_arrive()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").Until("CodeBoxes").Quit();
            Fill(Path.Combine(tablet, "filler"));

            app.Restart().Server("fail 500 on home_personal_sequences").TapWhenReady("CodeBoxes").Type("DEMO42").Key("Enter")
                .UntilScene("Patient", seconds: 60).Until("damagedContinue").Shows("The tablet is full", "Delete photos");
            app.Tap("damagedContinue").Wait(2).Screen("robustness/sign-in-disk-full");
            app.Shows("Hello, Maria Bianchi");
            Assert.StartsWith("Your programme did not arrive", app.TextOf("Hint"));
            Assert.False(app.Try("ready StartSession 0").Ok);

            app.Server("ok").Wait(65).Do("ready StartSession 60");
            app.Quit();
        });
    }

    /// <summary>
    /// A sign-out that a full disk keeps from the file ends on the sign-in page all the same, and nothing signs the user in again with
    /// what the file still holds: not the sign-in page, nor a restart on the disk still full or with room again. What the patient has
    /// stored stays, so that her own sign-in again finds her home as it was.
    /// </summary>
    [Theory]
    [InlineData("quick", "en", false)]
    [InlineData("quick", "de", true)]
    [InlineData("quick", "it", true)]
    [InlineData("clinician", "fr", false)]
    public void Signing_out_on_a_full_disk_signs_out_for_good_and_keeps_what_is_stored(string role, string language, bool room)
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: language);
            var clinician = role == "clinician";
            if (clinician)
                app.ArriveAtConsole();
            else
                app.ArriveHome(role);
            var stats = Count(app, "patient_stats");
            Fill(filler);

            var signIns = app.Requests("sign_in").Count;
            app.Tap(clinician ? "LogoutBtn" : "toMore").Wait(1);
            if (!clinician)
                app.Tap("moreSignOut");
            app.TapWhenReady("logoutConfirm").UntilScene("Login").Until("CodeBoxes").Wait(5);
            app.Screen($"robustness/disk-full-signed-out-{role}-{language}");
            Assert.Equal("Login", app.Scene);
            Assert.Equal(signIns, app.Requests("sign_in").Count);

            if (room)
                File.Delete(filler);
            app.Restart().UntilScene("Login").Until("CodeBoxes").Wait(10);
            Assert.Equal("Login", app.Scene);
            Assert.Equal(signIns, app.Requests("sign_in").Count);
            Assert.Equal(stats, Count(app, "patient_stats"));
            if (room && !clinician)
                app.SignIn(role).PassIntroduction().Until("Hint").Wait(2).Screen($"robustness/disk-full-signed-in-again-{language}");
            app.Quit();
        });
    }

    /// <summary>
    /// When the key cannot be removed either, the sign-out says that the tablet is full and what to do, and stays; once it can, the next
    /// tap signs her out without asking the clinic again, which has ended her session already.
    /// </summary>
    [Theory]
    [InlineData("en", "The tablet is full, so you could not be signed out")]
    [InlineData("de", "Das Tablet ist voll, daher konnten Sie nicht abgemeldet werden")]
    public void A_sign_out_that_the_tablet_cannot_make_safe_asks_for_space_and_can_be_tried_again(string language, string told)
    {
        OnSmallDisk(tablet =>
        {
            var keys = tablet + "-keys";
            var app = Start(language: language).ArriveHome("quick");
            Fill(Path.Combine(tablet, "filler"));
            Run("mount", "--bind", "-o", "ro", keys, keys);
            try
            {
                app.Tap("toMore").Wait(1).Tap("moreSignOut").TapWhenReady("logoutConfirm").Until("logoutDiskFull").Wait(1);
                app.Shows(told).Screen($"robustness/disk-full-sign-out-refused-{language}");
                Assert.Equal("Patient", app.Scene);
            }
            finally
            {
                Run("umount", keys);
            }

            var (signOuts, signIns) = (app.Requests("sign_out").Count, app.Requests("sign_in").Count);
            app.Tap("logoutConfirm").UntilScene("Login").Until("CodeBoxes").Wait(5);
            Assert.Equal((signOuts, signIns), (app.Requests("sign_out").Count, app.Requests("sign_in").Count));
            app.Restart().UntilScene("Login").Until("CodeBoxes").Wait(5);
            Assert.Equal(signIns, app.Requests("sign_in").Count);
            app.Quit();
        });
    }

    [Fact]
    public void A_programme_that_a_full_disk_keeps_waiting_is_not_asked_for_again()
    {
        OnSmallDisk(tablet =>
        {
            var app = Start(language: "en").Server("fail 500 on home_personal_sequences").SignIn("quick").Server("ok").Quit();
            Fill(Path.Combine(tablet, "filler"));

            app.Restart().PassIntroduction().Wait(5);
            app.Shows("The tablet is full, so your programme could not be stored");
            var asked = app.Requests("home_personal_sequences").Count;
            app.Wait(3 * 60);
            Assert.Equal(asked, app.Requests("home_personal_sequences").Count);
            app.Quit();
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_session_on_a_disk_that_filled_after_the_sign_in_outlives_a_restart_on_the_disk_still_full(bool online)
    {
        OnSmallDisk(tablet =>
        {
            var (filler, reserve) = (Path.Combine(tablet, "filler"), Path.Combine(tablet, ReserveName));
            var app = Start(language: "en").ArriveHome("quick").Net(on: online);
            Assert.True(File.Exists(reserve), "room is kept for the database");
            Fill(filler, reserveKept: true);

            // The last room on the disk takes the session: the patient hears that the tablet is full, but not that the results are unsafe.
            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: "Your results are stored, but the tablet is now full");
            Close(app);
            Assert.False(File.Exists(reserve), "the room was given up");
            if (online)
                app.Restart().PassIntroduction().Wait(5);
            else
                app.Quit().Restart(null, "--offline").PassIntroduction().Wait(5);

            // The tablet's own record of the day is on the disk, and the home says what the patient can do about the full tablet.
            Assert.Equal((1, online ? 0 : 2), (Count(app, "patient_stats"), Count(app, "requests")));
            var hint = app.TextOf("Hint");
            Assert.True(hint.StartsWith("You are done for today", StringComparison.Ordinal) && hint.EndsWith(Full, StringComparison.Ordinal),
                hint);
            app.Screen($"robustness/disk-full-stored-home-{(online ? "online" : "offline")}");
            Assert.Equal((1, true), (app.HomeFigures().Ticked, app.HomeFigures().Done));
            app.Tap("toResults").Wait(1);
            Assert.False(app.Sees("NoResults"), "the results list the exercises done");
            app.Tap("toStatistics").Wait(0.2);
            Assert.DoesNotContain("Not yet", app.Texts);

            File.Delete(filler);
            app.Net(on: true).Wait(15).Tap("toToday").Wait(1);
            Assert.StartsWith("You are done for today", app.TextOf("Hint"));
            Assert.DoesNotContain("The tablet is full", app.TextOf("Hint"));
            Assert.True(File.Exists(reserve), "the room is kept again");
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));
            Assert.Equal(1, (int)JsonNode.Parse(app.Do("server progress quick")[0])!["sessionsDone"]!);
            Assert.Equal(["completed"], app.ResultStates());
            app.Quit();
        });
    }

    [Fact]
    public void A_session_offline_on_a_disk_full_again_is_stored_in_the_room_of_a_film_that_comes_again_with_room_and_a_connection()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Start(language: "en").ArriveHome("quick").Net(on: false);
            var films = Films(tablet);
            Fill(filler, filmsKept: true);

            app.StartSession();
            PerformDismissing(app, "@ResultBioPage", told: "Your results are stored, but the tablet is now full");
            Close(app);
            var givenUp = films.Except(Films(tablet)).ToArray();
            Assert.Contains(givenUp, film => film.Contains("/LocalAssets/Videos/", StringComparison.Ordinal));
            app.Quit().Restart(null, "--offline").PassIntroduction().Wait(5);

            // The session outlives the quit on the disk still full: its record of the day, its queued results and the pages that show it.
            Assert.Equal((1, 2), (Count(app, "patient_stats"), Count(app, "requests")));
            Assert.Equal((1, true), (app.HomeFigures().Ticked, app.HomeFigures().Done));
            app.Tap("toResults").Wait(1);
            Assert.False(app.Sees("NoResults"), "the results list the exercises done");
            app.Tap("toStatistics").Wait(0.2);
            Assert.DoesNotContain("Not yet", app.Texts);

            File.Delete(filler);
            app.Net(on: true).Wait(15).Tap("toToday").Wait(1);
            Assert.Equal("0", app.Scalar("SELECT count(*) FROM requests"));
            Assert.Equal(1, (int)JsonNode.Parse(app.Do("server progress quick")[0])!["sessionsDone"]!);
            Assert.Equal(["completed"], app.ResultStates());
            Assert.Equal(films, Films(tablet));
            app.Quit();
        });
    }

    /// <summary>
    /// The run is marked done after a restart, whether the room that the database keeps stored it, or the note for a full disk carried it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bike_run_on_a_disk_that_filled_after_the_sign_in_shows_done_after_a_restart_on_the_disk_still_full(bool reserveKept)
    {
        OnSmallDisk(tablet =>
        {
            var app = Home(language: "en");
            Fill(Path.Combine(tablet, "filler"), reserveKept);

            PassFatigue(StartAerobic(app).TapWhenReady("RingContinue")).TapWhenReady("SkipButton").Wait(62);
            app.Do("ready Effort5 150");
            app.Tap("Effort5").Wait(20).TapWhenReady("Effort4", seconds: 150);
            for (var polls = 0; polls < 30 && !app.Sees("DoneButton"); polls++)
            {
                app.Try("tap diskFullOk");
                app.Try("tap NoSyptomsButton");
                app.Wait(1);
            }

            app.Tap("DoneButton").UntilScene("Patient").Wait(3);
            Assert.False(File.Exists(Path.Combine(tablet, ReserveName)), "the room was given up");

            app.Restart().PassIntroduction().Wait(5).TapWhenReady("StartAerobic").Until("AerobicProgram").Wait(1);
            Assert.Equal((true, false), (app.Sees("PULMORA_BIKE/Done"), app.Sees("PULMORA_TREADMILL/Done")));
            app.Quit();
        });
    }

    /// <summary>
    /// The record that a breathing exercise was done, which the lists mark, outlives a run that ends while a full disk holds it in memory
    /// with the day's statistics, and an exercise done twice in a day is recorded done once.
    /// </summary>
    [Fact]
    public void Breathing_runs_done_on_a_full_disk_are_recorded_done_once_after_a_restart_and_once_there_is_space()
    {
        OnSmallDisk(tablet =>
        {
            var filler = Path.Combine(tablet, "filler");
            var app = Home(plan: $"{Breathing}:1", language: "en");
            Fill(filler);
            BreatheOnce(app);
            BreatheOnce(app);
            Assert.Equal(0, Count(app, "partner_done"));
            app.Kill().Restart().PassIntroduction().Wait(5);
            Assert.Equal("Done for today", app.TextOf("StartRespiratoryNote"));

            File.Delete(filler);
            app.Wait(15);
            Assert.Equal((1, 2), (Count(app, "partner_done"), Count(app, "patient_stats")));
            BreatheOnce(app);
            Assert.Equal((1, 3), (Count(app, "partner_done"), Count(app, "patient_stats")));
            app.Restart().PassIntroduction().Wait(5);
            Assert.Equal("Done for today", app.TextOf("StartRespiratoryNote"));
            app.Quit();
        });

        static void BreatheOnce(DrivenApp app)
        {
            PassFatigue(StartRespiratory(app).TapWhenReady("RingContinue")).Until("RespiratoryEsPanel").Wait(1)
                .TapWhenReady($"{Breathing}/StartButton").Wait(1).TapWhenReady("SkipButton").Wait(62);
            for (var polls = 0; polls < 30 && app.Scene == "main"; polls++)
            {
                app.Try("tap diskFullOk");
                app.Try("tap NoSyptomsButton");
                app.Try("tap DoneButton");
                app.Wait(1);
            }

            app.UntilScene("Patient").Wait(3);
        }
    }

    private const string Breathing = "PULMORA_BREATH_SITTING_TIME";

    /// <summary>What the home says while the disk is full, though all is stored.</summary>
    private const string Full = "The tablet is full: delete photos, videos or apps that you no longer need.";

    /// <summary>The home's line offline on a full disk with nothing left to give up, as closing Tarvo then words it.</summary>
    private const string Unkept =
        "The tablet is full: free some space. Until then, what you do may be lost if Tarvo closes.";

    /// <summary>The folders of the downloaded films, of the exercises and the general ones, in the data folder.</summary>
    private static readonly string[] FilmFolders = ["LocalAssets/ExercisesVideos", "LocalAssets/Videos"];

    /// <summary>The file of the room that the database keeps in reserve, beside it.</summary>
    private const string ReserveName = "Aldimor.reserve";

    /// <summary>
    /// A whole session of the quick plan done once the disk has been filled with the filler: online, the patient is not stopped to hear
    /// of it; offline, she hears that today's results are not safe yet.
    /// </summary>
    private DrivenApp SessionOnFullDisk(string filler, bool online = true)
    {
        var app = Start(language: "en").ArriveHome("quick");
        if (!online)
            app.Net(on: false);
        Fill(filler);
        app.StartSession();
        PerformDismissing(app, "@ResultBioPage", told: online ? null : "Today’s results are not safe yet");
        Close(app);
        return app;
    }

    /// <summary>
    /// Lets the patient exercise until the target shows, and reads and dismisses the notice of a full disk if it comes. Online, with
    /// <paramref name="told"/> null, every result leaves at once, and the patient is stopped neither by a warning nor by its all-clear.
    /// </summary>
    private static void PerformDismissing(DrivenApp app, string target, string? told)
    {
        var seen = new List<string>();
        for (var polls = 0; polls < 900 && !app.Try($"until {target} 1").Ok; polls++)
        {
            if (app.Sees("diskFullOk"))
            {
                // Its title says what its words say: that the tablet is full, or, once every result is safe, that they are.
                var safe = app.TextOf("diskFullText").StartsWith("All your results are safe", StringComparison.Ordinal);
                app.Shows(safe ? "Your results are safe" : "The tablet is full", told ?? "");
                if (seen.Count == 0)
                    app.Screen("robustness/disk-full");
                seen.Add(app.TextOf("diskFullText"));
                app.Tap("diskFullOk");
            }

            foreach (var button in (string[])["NoSyptomsButton", "calibrationContinue", "placementContinue", "StartButton"])
                app.Try($"tap {button}");
        }

        app.Until(target, seconds: 0);
        if (told is null)
            Assert.Empty(seen);
        else
            Assert.True(seen.Count > 0, "the patient was told that the tablet is full");
    }

    /// <param name="toldAtHome">Whether the home tells again that the tablet is full, which the patient reads and closes.</param>
    /// <param name="start">The words of the home's way into a session, which it shows again.</param>
    private static void Close(DrivenApp app, bool toldAtHome = false, string start = "Start session")
    {
        for (var taps = 0; taps < 10 && app.Scene == "main"; taps++)
        {
            app.Try("tap diskFullOk");
            app.Try("tap \"Continue\"");
            app.Try("tap chargeClose");
            app.Try("tap NoSyptomsButton");
            app.Wait(0.5);
        }

        app.UntilScene("Patient");
        if (toldAtHome)
            app.Wait(2).Tap("diskFullOk");
        app.Shows(start);
    }

    /// <summary>
    /// Runs the steps with the application's own data on a small disk, which is taken away afterwards. The clinic, whose data lies beside,
    /// stands for a server with a disk of its own.
    /// </summary>
    private void OnSmallDisk(Action<string> steps)
    {
        var tablet = Directory.CreateDirectory(Path.Combine(Scratch, "tablet1", "files")).FullName;
        Run("mount", "-t", "tmpfs", "-o", "size=32m", "tarvo-full-disk", tablet);
        try
        {
            steps(tablet);
        }
        finally
        {
            Run("umount", "--lazy", tablet);
        }
    }

    /// <summary>What the statistics show of the sessions: their time with its words, and the experience points.</summary>
    private static (string Time, string TimeText, string Experience) Figures(DrivenApp app) =>
        (app.TextOf("TotalTimeValue"), app.TextOf("TotalTimeText"), app.TextOf("ExperienceValue"));

    /// <summary>The session's real length, in seconds, that a record sent or queued carries.</summary>
    private static double RealDuration(JsonNode record) =>
        double.Parse((string)(record["body"] ?? record)["real_duration"]!, System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<int> Readings(JsonNode readings, string list) => readings[list]!.AsArray().Select(value => (int)value!);

    /// <summary>The downloaded films on the tablet, by their full paths.</summary>
    private static string[] Films(string tablet) => FilmFolders.Select(folder => Path.Combine(tablet, folder)).Where(Directory.Exists)
        .SelectMany(Directory.GetFiles).Order().ToArray();

    private static int Count(DrivenApp app, string table) =>
        int.Parse(app.Scalar($"SELECT count(*) FROM {table}")!, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the disk. Unless <paramref name="reserveKept"/>, the room that the database keeps goes first, as if used up, and with it the
    /// downloaded films that the tablet would give up next, unless <paramref name="filmsKept"/>.
    /// </summary>
    private static void Fill(string path, bool reserveKept = false, bool filmsKept = false)
    {
        var tablet = Path.GetDirectoryName(path)!;
        if (!reserveKept)
            File.Delete(Path.Combine(tablet, ReserveName));
        if (!reserveKept && !filmsKept)
            Array.ForEach(Films(tablet), File.Delete);
        using var file = File.OpenWrite(path);
        var block = new byte[1 << 20];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }
}
