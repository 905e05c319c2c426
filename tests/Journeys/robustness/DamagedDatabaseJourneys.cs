using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

/// <summary>A database damaged in its middle, where only the statement that reaches the damaged page would meet the damage.</summary>
public sealed class DamagedDatabaseJourneys : Journey
{
    /// <summary>A part of a body this long, found on a damaged page, means that the damage may have taken the body with it.</summary>
    private const int Fingerprint = 24;

    /// <summary>The fields of the file's header, by offset and length, that a reader of the file relies on or might.</summary>
    private static readonly (string Name, int Offset, int Length)[] HeaderFields =
    [
        ("magic", 0, 16), ("page size", 16, 2), ("file format versions", 18, 2), ("reserved bytes", 20, 1), ("payload fractions", 21, 3),
        ("change counter", 24, 4), ("page count", 28, 4), ("first free page", 32, 4), ("free pages", 36, 4), ("schema cookie", 40, 4),
        ("schema format", 44, 4), ("cache size", 48, 4), ("vacuum root", 52, 4), ("text encoding", 56, 4), ("user version", 60, 4),
        ("incremental vacuum", 64, 4), ("application id", 68, 4), ("expansion", 72, 20), ("version valid for", 92, 4),
        ("library version", 96, 4),
    ];

    [Fact]
    public void Every_page_and_every_header_field_damaged_in_turn_costs_only_the_results_on_that_page()
    {
        var app = Start(language: "en").ArriveHome("quick").Net(on: false);
        app.StartSession().PerformUntil("@ResultBioPage").PassClosing();
        var queued = app.Sql("SELECT json FROM requests").Select(row => row["json"]!).ToList();
        Assert.True(queued.Count >= 2, "a whole session is queued");

        var file = Path.Combine(app.Quit().DataPath, "Aldimor.db");
        var pristine = File.ReadAllBytes(file);
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(pristine.AsSpan(16));
        var inUse = PagesInUse(pristine, pageSize);
        var random = new Random(pageSize);
        var failures = new List<string>();
        var pages = Enumerable.Range(1, pristine.Length / pageSize).Select(page => (Name: $"page {page}", Offset: (page - 1) * pageSize,
            Length: (int)pageSize, Page: (int?)page));
        var fields = HeaderFields.Select(field => (Name: $"header's {field.Name}", field.Offset, field.Length, Page: (int?)null));
        foreach (var (name, offset, length, page) in pages.Concat(fields))
        {
            var damaged = pristine.ToArray();
            var bytes = damaged.AsSpan(offset, length);
            if (page is null)
                bytes.Fill(0xFF);
            else if (page % 2 == 0)
                random.NextBytes(bytes);
            else
                bytes.Clear();
            File.WriteAllBytes(file, damaged);

            // What lay on the damaged page itself is lost, unless it was a page that nothing used.
            var lost = page is { } number && inUse.Contains(number) ? pristine.AsSpan(offset, length).ToArray() : [];
            var readable = queued.Where(body => !Touches(lost, body)).ToList();
            try
            {
                var missing = Recover(app, readable, expectSetAside: page is { } used ? inUse.Contains(used) : null);
                if (missing > 0)
                    failures.Add($"{name}: {missing} of {readable.Count} readable results did not arrive");
            }
            catch (Exception failure) when (failure is Xunit.Sdk.XunitException)
            {
                failures.Add($"{name}: {failure.Message.Split('\n')[0]}");
                app.Kill();
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count} of {pages.Count() + fields.Count()} damages:\n{string.Join('\n', failures)}");
    }

    /// <summary>Restarts on the damaged file, goes home and returns how many of the readable results did not reach the clinic.</summary>
    /// <param name="expectSetAside">Whether the damage must be found and the file set aside; null when either may be.</param>
    private static int Recover(DrivenApp app, List<string> readable, bool? expectSetAside)
    {
        var setAside = Directory.GetFiles(app.DataPath, "Aldimor.db.damaged-*").Length;
        var arrived = File.ReadAllLines(Path.Combine(app.Folder, "clinic", "requests.jsonl")).Count(line => line.Length > 0);

        app.Restart().Wait(5);
        var found = app.Sees("DatabaseDamagedDialog");
        if (found)
        {
            if (setAside == 0)
                app.Screen("robustness/database-damaged");
            app.Tap("damagedContinue").UntilGone("DatabaseDamagedDialog");
        }

        // A sign-in that could be carried over signs the patient in by itself; otherwise they sign in again.
        if (app.Wait(10).Scene == "Login")
            app.SignIn("quick");
        app.PassIntroduction().Do("ready StartSession 60");

        var sent = app.Requests().Skip(arrived).Select(arrival => arrival["body"]?.ToJsonString()).ToList();
        Assert.Equal(expectSetAside ?? found, found);
        Assert.Equal(setAside + (found ? 1 : 0), Directory.GetFiles(app.DataPath, "Aldimor.db.damaged-*").Length);
        Assert.Equal(("ok", "0"), (app.Scalar("pragma integrity_check"), app.Scalar("SELECT count(*) FROM requests")));
        app.Quit();
        return readable.Count(body => !sent.Contains(Normal(body)));
    }

    [Fact]
    public void Damage_that_a_later_page_meets_leads_to_the_sign_in_again_and_home_with_the_programme()
    {
        var app = Start(language: "en").ArriveHome("quick");
        var page = int.Parse(app.Scalar("SELECT rootpage FROM sqlite_master WHERE name = 'seq_sessions'")!);
        var file = Path.Combine(app.DataPath, "Aldimor.db");
        using (var damage = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            var pageSize = BinaryPrimitives.ReadUInt16BigEndian(File.ReadAllBytes(file).AsSpan(16));
            damage.Position = (long)(page - 1) * pageSize;
            damage.Write(new byte[pageSize]);
        }

        app.TapWhenReady("SeeProgram").Until("DatabaseDamagedDialog").Tap("damagedContinue");
        app.PassIntroduction().Do("ready StartSession 60");
        Assert.Single(Directory.GetFiles(app.DataPath, "Aldimor.db.damaged-*"));
        Assert.Equal("ok", app.Scalar("pragma integrity_check"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_is_left_whole_and_the_session_still_reaches_the_clinic()
    {
        var app = Start(language: "en").ArriveHome("quick");
        var page = int.Parse(app.Scalar("SELECT rootpage FROM sqlite_master WHERE name = 'seq_sessions'")!);
        var file = Path.Combine(app.Quit().DataPath, "Aldimor.db");
        var damaged = File.ReadAllBytes(file);
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(damaged.AsSpan(16));
        damaged.AsSpan((page - 1) * pageSize, pageSize).Clear();
        File.WriteAllBytes(file, damaged);

        // Not even root can move an immutable file; the data folder itself must be writable, or the application does not start.
        Run("chattr", "+i", file);
        try
        {
            app.Restart().Until("DatabaseDamagedDialog").Shows("could not be put aside", "tell your clinic");
            app.Screen("robustness/database-damaged-in-place");
            app.Tap("damagedContinue").UntilGone("DatabaseDamagedDialog");
            if (app.Wait(10).Scene == "Login")
                app.SignIn("quick");
            app.PassIntroduction().StartSession().PerformUntil("@ResultBioPage").PassClosing();
            Assert.Contains(app.Requests("daily_sequence"), sent => (int)sent["status"]! is 200 or 201);
            Assert.Equal(damaged, File.ReadAllBytes(file));
            Assert.Equal([], Directory.GetFiles(app.DataPath, "Aldimor.db.damaged-*").Select(Path.GetFileName));
            app.Quit();
        }
        finally
        {
            Run("chattr", "-i", file);
        }
    }

    /// <summary>The pages that the file's header counts, without those on its list of free pages.</summary>
    private static HashSet<int> PagesInUse(byte[] file, int pageSize)
    {
        var pages = Enumerable.Range(1, (int)Number(file, 28)).ToHashSet();
        for (var trunk = Number(file, 32); trunk != 0; trunk = Number(file, Offset(trunk)))
        {
            pages.Remove((int)trunk);
            for (var leaf = 0; leaf < Number(file, Offset(trunk) + 4); leaf++)
                pages.Remove((int)Number(file, Offset(trunk) + 8 + (4 * leaf)));
        }

        return pages;

        int Offset(uint page) => (int)(page - 1) * pageSize;
        static uint Number(byte[] file, int offset) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset));
    }

    private static string Normal(string json) => JsonNode.Parse(json)!.ToJsonString();

    private static bool Touches(byte[] page, string body)
    {
        var text = Encoding.UTF8.GetBytes(body);
        for (var start = 0; start + Fingerprint <= text.Length; start += Fingerprint / 2)
        {
            if (page.AsSpan().IndexOf(text.AsSpan(start, Fingerprint)) >= 0)
                return true;
        }

        return false;
    }
}
