/*
 * Exchanges checksummed register frames with a sensor and uses the version texts read that way to
 * decide which model to construct. A read or write builds its frame, sends it, waits a fixed time
 * and then collects the answer, so a call blocks its thread. Reads check length and checksum and
 * repeat on silence; writes succeed on a single accepting byte. The retry counters are static and
 * outlive a call, so one device's silence affects how patiently the next is asked.
 */
using System.Text;

namespace Aldimor.Vorn.Devices.Exel;

// The frames that read and write registers, and telling one model from the other.
public abstract partial class ExelSensor
{
    private const byte ReadCommand = (byte)'e', WriteCommand = (byte)'d', Accepted = 1;
    private const int SwVersionRegister = 2, HwVersionRegister = 18, NameRegister = 34, TextLength = 16;
    private const int ReadMilliseconds = 120, WriteMilliseconds = 200, VersionMilliseconds = 100;
    private const int MostReadRetries = 2, MostHandshakeRetries = 4;

    /// <summary>
    /// Matched as substrings of the hardware text. None of them contains the board's "v.2.0", which
    /// has a dot after the v, so the two model checks do not overlap.
    /// </summary>
    private static readonly string[] S3Versions = ["HW v2.0", "HW v2.1", "HW 2.1.KLT", "v3.0.KLT"];

    // Shared by all sensors: after one has stopped answering, the next silence is given up on at once.
    private static int readAttempts;
    private static int creationTries;
    private static readonly ProcessState Statics = new(() => readAttempts = creationTries = 0);

    /// <summary>Identifies the connected device and configures it. Null, after reporting a halt, when it is no model of ours.</summary>
    public static ExelSensor? eSensorFactory(string btAddr, InputDevice.UpdateStatusCB updateStatusCB, DeviceParams parameters)
    {
        // Starting from a count of zero, an unrecognised but answering device is asked in five
        // rounds: four failures loop again and the fifth resets the count and leaves. Complete
        // silence leaves at once.
        while (true)
        {
            updateStatusCB(DevStatus.GettingInfo);
            var hardware = ReadVersion("Hardware Version: ", () => getHwVersion(btAddr));
            var software = ReadVersion("Software Version: ", () => getSwVersion(btAddr));
            if (hardware == "" && software == "")
            {
                LogMgr.Log("device type not detected: " + btAddr);
                break;
            }

            if (hardware.Contains("v.2.0") && software.Contains("v.2"))
            {
                LogMgr.Log("Device type StavixBoard: " + btAddr);
                return new StavixBoard(btAddr, updateStatusCB, parameters);
            }

            // The software text is not consulted here, so an S3 is recognised even when that read
            // failed.
            if (S3Versions.Any(hardware.Contains))
            {
                LogMgr.Log("device type EXLs3: " + btAddr);
                return new ExelS3(btAddr, updateStatusCB, parameters);
            }

            if (++creationTries > MostHandshakeRetries)
            {
                creationTries = 0;
                break;
            }

            LogMgr.Log("Device handshake failed");
        }

        // Reached by both kinds of failure. ExelInputDevice looks for this state after the factory
        // returns and starts its recovery from it.
        updateStatusCB(DevStatus.Halted);
        return null;
    }

    public static string getHwVersion(string address) => ReadText(address, HwVersionRegister) ?? "";

    public static string getSwVersion(string address) => ReadText(address, SwVersionRegister) ?? "";

    public static string getName(string address) => ReadText(address, NameRegister) ?? "Unable to read name";

    /// <summary>
    /// Keeps the low eight bits of the sum: 200 + 100 = 300 gives 44.
    /// </summary>
    public static byte getChecksum(byte[] command) => unchecked((byte)command.Sum(part => part));

    /// <summary>An answer without its checksum; null for no answer.</summary>
    public static byte[]? removeCks(byte[]? ba, string address)
    {
        if (ba is { Length: > 0 })
            return ba[..^1];
        LogMgr.Log("Can't read from device: " + address);
        return null;
    }

    /// <summary>A 16-bit count as a signed number.</summary>
    public static int toUnsigned(ushort u16) => unchecked((short)u16);

    /// <summary>The registers from <paramref name="startByte"/> on; null on failure. Only silence is tried again.</summary>
    public static byte[]? readBytes(string address, int numBytes, int startByte)
    {
        while (true)
        {
            // Asks for one byte more than the data, which is the checksum.
            var answer = Ask(address, Frame(ReadCommand, numBytes, startByte, []), ReadMilliseconds, numBytes + 1);
            if (removeCks(answer, address) is { } data)
            {
                // A short or damaged answer ends the read without a retry, and leaves the count of
                // silences as it was.
                if (data.Length != numBytes || getChecksum(data) != answer![^1])
                    return null;
                readAttempts = 0;
                return data;
            }

            // From zero, the third silence gives up. The count then stays above the limit until a
            // good answer clears it, so a mute device costs the factory six requests: three for
            // the first version read and one for each of the next three.
            if (++readAttempts > MostReadRetries)
                return null;
            Clock.Sleep(ReadMilliseconds);
        }
    }

    /// <summary>
    /// No answer, an empty one or any other byte counts as failure, and the write is not repeated.
    /// </summary>
    public static bool writeBytes(string address, byte[] data, int startByte) =>
        Ask(address, Frame(WriteCommand, data.Length, startByte, data), WriteMilliseconds, 1) is [Accepted];

    /// <summary>
    /// The register goes out low byte first. Reading 16 bytes from register 18 gives 65 10 12 00 in
    /// hexadecimal, followed by the checksum 87. The count has one byte, so data must not exceed
    /// 255 bytes.
    /// </summary>
    private static byte[] Frame(byte command, int count, int register, byte[] data) =>
        Checked([command, (byte)count, (byte)register, (byte)(register >> 8), .. data]);

    private static byte[] Checked(byte[] frame) => [.. frame, getChecksum(frame)];

    private static bool Send(string address, byte[] frame, int pauseMilliseconds)
    {
        var written = VornLib.instance.BTWrite(address, frame, skip: true);
        if (pauseMilliseconds > 0)
            Clock.Sleep(pauseMilliseconds);
        return written;
    }

    private static byte[]? Ask(string address, byte[] frame, int pauseMilliseconds, int answerLength)
    {
        // The result of the write is not looked at; a command that got lost shows as a missing
        // answer.
        Send(address, frame, pauseMilliseconds);
        return VornLib.instance.BTRead(address, answerLength);
    }

    /// <summary>
    /// The 16 bytes are decoded whole, with no trimming, so compare the text by content rather than
    /// by equality.
    /// </summary>
    private static string? ReadText(string address, int register) =>
        readBytes(address, TextLength, register) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    private static string ReadVersion(string label, Func<string> read)
    {
        // An empty text is read once more, and the second result stands even if it is empty too.
        return Once() is { Length: > 0 } version ? version : Once();

        string Once()
        {
            var text = read();
            LogMgr.Log(label + text);
            Clock.Sleep(VersionMilliseconds);
            return text;
        }
    }
}
