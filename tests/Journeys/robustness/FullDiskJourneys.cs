using System.Diagnostics;

namespace Tarvo.Journeys;

/// <summary>The tablet's data on a small disk of its own, which the test fills. Mounting it takes the rights of root.</summary>
public sealed class FullDiskJourneys : Journey
{
    [Fact]
    public void A_session_on_a_full_disk_logs_what_it_cannot_store_and_leads_home()
    {
        var tablet = Directory.CreateDirectory(Path.Combine(Scratch, "tablet1")).FullName;
        Run("mount", "-t", "tmpfs", "-o", "size=32m", "tarvo-full-disk", tablet);
        var filler = Path.Combine(tablet, "filler");
        try
        {
            var app = Start(language: "en").ArriveHome("quick").Net(on: false);
            Fill(filler);

            app.StartSession().PerformUntil("@ResultBioPage");
            for (var taps = 0; taps < 10 && app.Scene == "main"; taps++)
            {
                app.Try($"tap {Text("Continue")}");
                app.Try("tap chargeClose");
            }

            app.UntilScene("Patient").Shows("Start session");
            Assert.NotEmpty(app.Log("Error Not stored, the disk is full: INSERT INTO requests"));

            File.Delete(filler);
            app.Restart().PassIntroduction();
            Assert.Equal("ok", app.Scalar("pragma integrity_check"));
            app.Quit();
        }
        finally
        {
            Run("umount", "--lazy", tablet);
        }
    }

    private static void Fill(string path)
    {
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

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {errors}");
    }
}
