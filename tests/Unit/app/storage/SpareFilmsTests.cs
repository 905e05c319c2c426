namespace Tarvo.Tests;

/// <summary>The downloaded films on a small disk of the tablet's own, which the test fills. Mounting it takes the rights of root.</summary>
public sealed class SpareFilmsTests : AppTest
{
    /// <summary>
    /// Without a reserve, each write that a full disk refuses is stored in the room of one downloaded film: those outside the session under
    /// way first, the largest first, never the one on the screen. With none left but that, the write is refused.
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
            var films = Directory.CreateDirectory(Path.Combine(folder, "LocalAssets", "ExercisesVideos")).FullName;
            foreach (var (name, megabytes) in new[] { ("small", 1), ("large", 2), ("today", 3), ("shown", 4) })
                File.WriteAllBytes(Path.Combine(films, name + ".mp4"), Enumerable.Repeat((byte)0xA5, megabytes << 20).ToArray());
            Base.instance = new Base { activityMgr = Spawn(new ActivityMgr()), activityTimer = new ActivityTimer(), appDevMgr = new DeviceMgr() };
            Base.instance.activityMgr.activities.Add(new Filmed("today.mp4"));
            Spawn(new VideoPlayer { Url = Path.Combine(films, "shown.mp4") });

            var left = new List<(bool, string)>();
            for (var write = 0; write < 4; write++)
            {
                DbReserveTests.Fill(Path.Combine(folder, "filler"));
                var stored = DB.Stored(() => db.Insert("requests", new() { ["sorting"] = write, ["json"] = new string('x', 200_000) }));
                left.Add((stored, string.Join(" ", Directory.GetFiles(films).Select(Path.GetFileNameWithoutExtension).Order())));
            }

            Assert.Equal([(true, "shown small today"), (true, "shown today"), (true, "shown"), (false, "shown")], left);
            Assert.Equal((3, true), (SpareFilms.GivenUp, DB.ReserveSpent));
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
