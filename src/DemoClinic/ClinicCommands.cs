/*
 * Turns one command, already split into words, into a change of the running clinic or into lines
 * of text to show. Run tries its patterns from top to bottom, so a narrow case has to stand before
 * a wider one that also fits. The commands that add a fault build one Fault, let Limited narrow it
 * by the words left over, and add it to clinic.Faults. A plan goes through ProgrammeOf, which
 * makes one session, and ItemOf, which makes one exercise of it. Numbers are read by Count or
 * SignedCount, and words that fit nowhere end in an ArgumentException.
 */
using System.Globalization;
using System.Text.Json;

namespace Tarvo.DemoClinic;

/// <summary>The clinic's controls as lines of words, for the driver's <c>server</c> command.</summary>
public static class ClinicCommands
{
    public const string Help = """
        fail [STATUS] [WHEN]    answer 500, or STATUS, and store nothing
        drop [WHEN]             close the connection and store nothing
        nonsense [WHEN]         answer 200 with a web page and store nothing
        stall SECONDS [WHEN]    store the request, and answer that much later
        half [WHEN]             store the request, and break off half-way through the answer
        shape [WHEN]            store the request, and answer with JSON of the wrong shape: its values null, one item in a list
        endless [WHEN]          store the request, and answer with its body followed by blanks that never end
        oversized [MB] [WHEN]   store the request, and answer with its body padded with blanks to 150 MB, or MB
        kill N [on PATH]        store the Nth request from now, and kill this process before answering
        edit MEMBER VALUE [WHEN]  store the request, and answer with every member MEMBER holding VALUE: JSON, or else the
                                inside of a JSON string as written, so that Maria\ud83d gives "Maria\ud83d"
        repeat MEMBER N [WHEN]  store the request, and answer with the items of every list MEMBER there N times over
            WHEN: [on PATH] [with TEXT] [after N] [times N]   paths that contain PATH; bodies that contain TEXT; let N pass
                                first; stop after N
        ok                      behave again
        plan ROLE [CODE[:SETS][:left|right|both][:easy|medium|hard][:set=N]]... [warmup] [cooldown] [messages] [sessions=N]
                                set=N: one set numbered N, out of range too
        message ROLE TEXT       leave a message from the clinician
        videos ROLE N           list the introduction's videos N times over in the sign-in answer
        password ROLE NEW       change an e-mail account's password
        expire [WHEN]           forget every token now, or just before the requests of WHEN are handled
        patients N              add N people to the clinician's list
        update KIND|URL|off     offer a newer version; KIND: genuine, forged (another signer), tampered, foreign (another application)
        progress ROLE           what the clinic has counted for a patient
        mail                    the files of the mails received
        """;

    /// <returns>The lines of the answer.</returns>
    /// <exception cref="ArgumentException">The words make no command; the message says why.</exception>
    public static IReadOnlyList<string> Run(Clinic clinic, IReadOnlyList<string> words)
    {
        // The copy to an array lets the patterns capture the remaining words as a string[], which
        // Limited and ProgrammeOf take.
        switch (words.ToArray())
        {
            // The first character decides whether the second word is a status or already the start
            // of WHEN. "fail 503 times 2" is handled here with Status 503; "fail times 2" falls
            // through to the shared case below. "fail 5x" is handled here too, and Count refuses
            // it.
            case ["fail", var status, .. var rest] when char.IsAsciiDigit(status.FirstOrDefault()):
                clinic.Faults.Add(Limited(new Fault(FaultKind.Fail) { Status = Count(status) }, rest));
                break;
            case ["oversized", var megabytes, .. var rest] when char.IsAsciiDigit(megabytes.FirstOrDefault()):
                // The long factor makes the whole product a long: 3000 MB is 3,145,728,000 bytes,
                // more than an int holds.
                clinic.Faults.Add(Limited(new Fault(FaultKind.Oversized) { Bytes = Count(megabytes) * 1024L * 1024 }, rest));
                break;
            // Also takes "fail" and "oversized" without a number, so it must stay below their own
            // cases. Each word listed here has to be the name of a FaultKind member, apart from
            // case, or Enum.Parse throws.
            case [("fail" or "drop" or "nonsense" or "half" or "shape" or "endless" or "oversized") and var kind, .. var rest]:
                clinic.Faults.Add(Limited(new Fault(Enum.Parse<FaultKind>(kind, ignoreCase: true)), rest));
                break;
            case ["stall", var seconds, .. var rest]:
                clinic.Faults.Add(Limited(new Fault(FaultKind.Stall) { Delay = TimeSpan.FromSeconds(Count(seconds)) }, rest));
                break;
            case ["edit", var member, var value, .. var rest]:
                clinic.Faults.Add(Limited(new Fault(FaultKind.Edit) { Member = member, Value = JsonValue(value) }, rest));
                break;
            case ["repeat", var member, var copies, .. var rest]:
                clinic.Faults.Add(Limited(new Fault(FaultKind.Repeat) { Member = member, Copies = Count(copies) }, rest));
                break;
            // Needs at least one word after "expire", and adds a fault that waits for matching
            // requests. The bare word is matched further down and expires the tokens at once.
            case ["expire", _, ..]:
                clinic.Faults.Add(Limited(new Fault(FaultKind.Expire), [.. words.Skip(1)]));
                break;
            case ["kill", var nth, .. var rest]:
                // The Nth request is the one after N - 1 have passed: "kill 1" gives After 0, the
                // very next request, and "kill 3" lets two through. An "after" among the remaining
                // words would replace this number.
                clinic.Faults.Add(Limited(new Fault(FaultKind.Kill) { After = Count(nth) - 1 }, rest));
                break;
            case ["ok"]:
                // Removes the faults only; programmes, passwords, messages and added patients from
                // earlier commands stay as they are.
                clinic.Faults.Clear();
                break;
            case ["plan", var role, .. var rest]:
                clinic.Prescribe(DemoAccounts.Get(role), ProgrammeOf(rest));
                break;
            // The discard demands at least one word of text. The words are joined again by single
            // spaces, whatever stood between them before the split.
            case ["message", var role, _, ..]:
                clinic.SendMessage(DemoAccounts.Get(role), string.Join(' ', words.Skip(2)));
                break;
            case ["videos", var role, var times]:
                clinic.RepeatIntroduction(DemoAccounts.Get(role), Count(times));
                break;
            case ["password", var role, var password]:
                clinic.SetPassword(DemoAccounts.Get(role), password);
                break;
            case ["expire"]:
                clinic.ExpireTokens();
                break;
            case ["patients", var count]:
                clinic.AddPatients(Count(count));
                break;
            // Must come before the general update case, which would otherwise take a kind such as
            // "forged" for a URL and offer it unchanged.
            case ["update", var kind] when InstallerEndpoints.Kinds.Contains(kind):
                clinic.OfferUpdate(clinic.Origin + InstallerEndpoints.UpdatesRoot + kind);
                break;
            case ["update", var url]:
                clinic.OfferUpdate(url == "off" ? null : url);
                break;
            case ["progress", var role]:
                // The web options write camel-case names without indentation, so the answer is a
                // single line.
                return [JsonSerializer.Serialize(clinic.ProgressOf(DemoAccounts.Get(role)), JsonSerializerOptions.Web)];
            case ["mail"]:
                return clinic.Mail.Received;
            default:
                // Also reached by a known command with too few or too many words, such as "kill"
                // alone.
                throw new ArgumentException("expected one of:\n" + Help);
        }

        // Commands that only change the clinic answer with no lines.
        return [];
    }

    /// <summary>
    /// Takes two words at a time and calls itself on the rest, each time with a changed copy of the
    /// fault. "on sign_in times 2" sets PathPart to sign_in, then Times to 2. The limits may come
    /// in any order, and a repeated one replaces the earlier. A limit without its value matches no
    /// pair and throws.
    /// </summary>
    private static Fault Limited(Fault fault, string[] words) => words switch
    {
        [] => fault,
        ["on", var path, .. var rest] => Limited(fault with { PathPart = path }, rest),
        ["with", var text, .. var rest] => Limited(fault with { BodyPart = text }, rest),
        ["after", var count, .. var rest] => Limited(fault with { After = Count(count) }, rest),
        ["times", var count, .. var rest] => Limited(fault with { Times = Count(count) }, rest),
        _ => throw new ArgumentException($"expected on PATH, after N or times N, not {words[0]}"),
    };

    /// <summary>A word that is JSON as it stands (a number, true, null, a quoted text), or else the inside of a JSON string.</summary>
    private static string JsonValue(string word)
    {
        try
        {
            // Parsed only to learn whether the word is JSON; the word itself is returned, so a
            // number keeps the spelling it was given.
            using var document = JsonDocument.Parse(word);
            return word;
        }
        catch (JsonException)
        {
            return $"\"{word}\"";
        }
    }

    /// <summary>
    /// "KNEE_LIFT:3:left warmup sessions=5" gives one session with one item and WarmUp set, and 5
    /// as the number of sessions. Items keep the order of the words.
    /// </summary>
    private static Programme ProgrammeOf(string[] words)
    {
        var session = new SessionPlan([]);
        int? sessions = null;
        foreach (var word in words)
        {
            // Matches only when "sessions" is all that stands before the sign. "KNEE_LIFT:set=4"
            // also splits in two, but its first part is "KNEE_LIFT:set", so it goes on to the
            // switch as an exercise.
            if (word.Split('=') is ["sessions", var count])
            {
                sessions = Count(count);
                continue;
            }

            // Any word that is not a flag is taken as an exercise, so a misspelt "warmup" is
            // passed on to ItemOf as a code.
            session = word switch
            {
                "warmup" => session with { WarmUp = true },
                "cooldown" => session with { CoolDown = true },
                "messages" => session with { MessageBefore = Programmes.Tour.MessageBefore, MessageAfter = Programmes.Tour.MessageAfter },
                _ => session with { Items = [.. session.Items, ItemOf(word.Split(':'))] },
            };
        }

        return new Programme([session], sessions);
    }

    /// <summary>
    /// The first part is the exercise's code, and the others change the item one after another, in
    /// any order, the last of a sort winning. A part that is no side, difficulty or "set=" must be
    /// the number of sets, so a misspelt "left" is refused by Count as not a whole number.
    /// </summary>
    private static PlanItem ItemOf(string[] parts) => parts[1..].Aggregate(new PlanItem(parts[0]), (item, part) => part switch
    {
        "left" or "right" or "both" => item with { Sides = Enum.Parse<Sides>(part, ignoreCase: true) },
        "easy" or "medium" or "hard" => item with { Difficulty = Enum.Parse<Difficulty>(part, ignoreCase: true) },
        _ when part.StartsWith("set=", StringComparison.Ordinal) => item with { SetNumber = SignedCount(part["set=".Length..]) },
        _ => item with { Sets = Count(part) },
    });

    /// <summary>
    /// Unlike Count, this accepts a sign, so that "set=-1" can ask for a set number out of range.
    /// </summary>
    private static int SignedCount(string word) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new ArgumentException($"expected a whole number, not {word}");

    /// <summary>
    /// Accepts digits alone: a sign, a blank, a separator or a number above int.MaxValue is
    /// refused, so the result is 0 or more.
    /// </summary>
    private static int Count(string word) => int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var count)
        ? count
        : throw new ArgumentException($"expected a whole number, not {word}");
}
