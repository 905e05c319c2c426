namespace Tarvo.Tests;

/// <summary>The downloaded films on a small disk of the tablet's own, which the test fills. Mounting it takes the rights of root.</summary>
public sealed class SpareFilmsTests : AppTest
{
    /// <summary>
    /// Without a reserve, each write that a full disk refuses is stored in the room of one downloaded film, of an exercise or a general
    /// one: those that the session under way does not show first, the largest first, then those of its exercises and its warm-up, never
    /// the one on the screen. With none left but that, the write is refused.
    /// </summary>
    [Fact]
    public void Without_a_reserve_a_full_disk_gives_up_one_film_for_each_write_the_session_s_last_and_never_the_one_shown()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "tablet")).FullName;
        DbReserveTests.Run($"mount -t tmpfs -o size=16m tarvo-reserve-test {folder}");
        try
        {
            Runtime.DataPath = folder;
            LoadScene("Test");
            var db = DB.Current;
            File.Delete(DB.ReservePath);
            var films = new[]
            {
                ("ExercisesVideos/small", 1), ("ExercisesVideos/today", 2), ("ExercisesVideos/shown", 3), ("Videos/lesson", 2),
                ("Videos/warm_up", 1),
            };
            foreach (var (name, megabytes) in films)
            {
                var film = Path.Combine(folder, "LocalAssets", name + ".mp4");
                Directory.CreateDirectory(Path.GetDirectoryName(film)!);
                File.WriteAllBytes(film, Enumerable.Repeat((byte)0xA5, megabytes << 20).ToArray());
            }

            Base.instance = new Base { activityMgr = Spawn(new ActivityMgr()), activityTimer = new ActivityTimer(), appDevMgr = new DeviceMgr() };
            Base.instance.activityMgr.activities.Add(new Filmed("today.mp4"));
            Base.instance.activityMgr.currSessionId = "s1";
            db.Insert("seq_sessions", new() { ["session_id"] = "s1", ["sequenceOfType"] = "", ["warm_up_code"] = "WARM" });
            db.Insert("generic_videos", new() { ["code"] = "WARM", ["path"] = "warm_up" });
            Spawn(new VideoPlayer { Url = Path.Combine(folder, "LocalAssets", "ExercisesVideos", "shown.mp4") });

            var left = new List<(bool, string)>();
            for (var write = 0; write < 5; write++)
            {
                DbReserveTests.Fill(Path.Combine(folder, "filler"));
                var stored = DB.Stored(() => db.Insert("requests", new() { ["sorting"] = write, ["json"] = new string('x', 200_000) }));
                var kept = Directory.GetFiles(Path.Combine(folder, "LocalAssets"), "*.mp4", SearchOption.AllDirectories);
                left.Add((stored, string.Join(" ", kept.Select(Path.GetFileNameWithoutExtension).Order())));
            }

            Assert.Equal(
                [
                    (true, "shown small today warm_up"), (true, "shown today warm_up"), (true, "shown warm_up"), (true, "shown"),
                    (false, "shown"),
                ],
                left);
            Assert.Equal((4, true), (SpareFilms.GivenUp, DB.ReserveSpent));
        }
        finally
        {
            DbReserveTests.Run($"umount --lazy {folder}");
        }
    }

    private sealed class Filmed : Activity
    {
        public Filmed(string film)
            : base("", null) => tutVideoName = videoName = film;

        public override Typology typology => Typology.REPETITION;

        public override int stars => 0;

        public override int score => 0;

        public override void start(bool visual) => throw new NotSupportedException();

        public override void stop(bool visual) => throw new NotSupportedException();

        public override void reset(int currSet) => throw new NotSupportedException();

        public override Experience GetExperience() => throw new NotSupportedException();

        public override float GetExperienceValue() => throw new NotSupportedException();

        public override float GetResultValue() => throw new NotSupportedException();

        public override void SendResult(Activity activity, string session_id) => throw new NotSupportedException();
    }
}
