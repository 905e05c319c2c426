/*
 * Imitates the device's side of the serial link, so that a driver can be tested without hardware.
 * `BTWrite` recognises a frame, changes registers or the streaming state, and queues the answer in
 * `output`, from which `BTRead` takes it. While streaming, `BTRead` also fetches new packets from
 * `NextPacket`. Pairing and connecting are answered by callbacks put on the main loop's scheduler.
 */
using System.Text;

namespace Tarvo.Tests;

/// <summary>An Exel device at the level of its bytes: registers behind checked frames, and a stream of packets at 50 Hz.</summary>
public sealed class RegisterDevice : ISerialPlugin
{
    private readonly Queue<byte> output = new();

    public RegisterDevice(string hardware, string software)
    {
        // Software text starts at register 2 and hardware text at 18, so more than 16 characters
        // of software would be overwritten by the next line.
        Encoding.ASCII.GetBytes(software).CopyTo(Registers, 2);
        Encoding.ASCII.GetBytes(hardware).CopyTo(Registers, 18);
    }

    public byte[] Registers { get; } = new byte[128];

    /// <summary>Everything written to it, in hexadecimal.</summary>
    public List<string> Frames { get; } = [];

    public Func<byte[]> NextPacket { get; set; } = () => [];

    public bool RefusesWrites { get; set; }

    /// <summary>What register reads are answered with, in turn, in place of the registers.</summary>
    public Queue<byte[]> ReadAnswers { get; } = new();

    public int ConnectionsToIgnore { get; set; }

    public int Pairings { get; private set; }

    public bool IsStreaming { get; private set; }

    public void BTDiscovery()
    {
    }

    public void BTPair(string address)
    {
        Pairings++;
        MainLoop.Scheduler.Add(() => VornLib.instance.Object.Send("BTPairCB", address));
    }

    public void BTConnect(string address)
    {
        // The count goes down with each attempt; at 0 or below the attempt is answered.
        if (ConnectionsToIgnore-- <= 0)
            MainLoop.Scheduler.Add(() => VornLib.instance.Object.Send("BTConnectCB", address));
    }

    public void BTDisconnect(string address) => IsStreaming = false;

    public byte[]? BTRead(string address, int numBytes)
    {
        // One packet every 20 ms gives 50 Hz. The result may still be shorter than requested, and
        // without a stream an empty queue returns at once, which the driver sees as silence.
        if (IsStreaming && output.Count < numBytes)
        {
            Clock.Sleep(20);
            Answer(NextPacket());
        }

        return [.. Enumerable.Range(0, Math.Min(numBytes, output.Count)).Select(_ => output.Dequeue())];
    }

    public bool BTWrite(string address, byte[] buffer, bool skip)
    {
        Frames.Add(Convert.ToHexString(buffer));
        // Unread bytes are dropped before the new answer is queued, or the answer would go with
        // them.
        if (skip)
            output.Clear();

        // A frame with a wrong sum, or a refused write, matches no case and is met with silence;
        // the method still returns true. Prepared answers come first, whatever the rest of the
        // read frame holds.
        switch (buffer)
        {
            case [0x65, ..] when ReadAnswers.TryDequeue(out var answer):
                Answer(answer);
                break;
            case [0x65, var count, var register, 0, var sum] when sum == Sum(buffer[..^1]):
                var held = Registers[register..(register + count)];
                Answer([.. held, Sum(held)]);
                break;
            case [0x64, _, var register, 0, .. var data, var sum] when sum == Sum(buffer[..^1]) && !RefusesWrites:
                data.CopyTo(Registers, register);
                Answer([1]);
                break;
            case [0x66, 0x66]:
                Answer([1]);
                break;
            case [0x3D, 0x3D] or [0x3A]:
                IsStreaming = buffer[0] == 0x3D;
                break;
        }

        return true;
    }

    public bool BTAllign(string address, byte startByte, int maxAttempts, int packetSize)
    {
        // Packets are queued whole, so emptying the queue is enough for the next read to start at
        // a packet's first byte.
        output.Clear();
        return true;
    }

    private static byte Sum(byte[] bytes) => (byte)(bytes.Sum(part => part) % 256);

    private void Answer(byte[] bytes) => Array.ForEach(bytes, output.Enqueue);
}
