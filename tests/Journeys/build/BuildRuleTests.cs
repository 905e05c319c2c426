/*
 * Checks two rules of the build from the outside, on what the compiler makes or refuses. The first
 * test opens the built assemblies as data and compares the references they carry with an allowed
 * list. The second holds a table of forbidden statements against the list of banned symbols,
 * writes the statements into one source file, compiles that file under the application's project
 * settings and expects each line to be refused for its own ban. The table and the banned list have
 * to change together, and the position of an entry in the table decides the line on which its
 * error is looked for.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

/// <summary>
/// The keys of Offences are documentation ids: P, T and M stand for property, type and method, `1
/// for one type parameter, and ``0 for a method's own first type parameter. Each statement must
/// pick exactly the overload that its id names. That is why some pass default(CancellationToken)
/// where a bare default would fit two overloads, as in Task.Delay(TimeSpan, ...), whose second
/// parameter may also be a TimeProvider; null! picks that one.
/// </summary>
public sealed class BuildRuleTests : Journey
{
    /// <summary>
    /// App and DemoClinic may each refer to Tarvo.Engine and to nothing else that the filter lets
    /// through, so a reference from one to the other fails. The comparison is for equality, not for
    /// a subset: a project that no longer used the engine would fail as well.
    /// </summary>
    [Theory]
    [InlineData("Engine", "")]
    [InlineData("App", "Tarvo.Engine")]
    [InlineData("DemoClinic", "Tarvo.Engine")]
    public void References_run_one_way(string project, string allowed)
    {
        // The assembly is read from disk and not loaded, so none of its code runs, but it must
        // have been built before. The reader owns the stream and closes it at the end of the
        // method.
        using var file = new PEReader(File.OpenRead(Repository.Program(project, $"Tarvo.{project}")));
        var metadata = file.GetMetadataReader();
        // This query is lazy and reads from the open file, so it has to be used up before the
        // reader is disposed, as the assertion below does. The compiler records only the
        // assemblies that the code really uses; a project reference that no code needs does not
        // show up here.
        var references = metadata.AssemblyReferences.Select(handle => metadata.GetString(metadata.GetAssemblyReference(handle).Name));

        // Only names that start with Tarvo or SDL count, so the platform's own assemblies and
        // other libraries are free to come and go. Several names would be joined in the order of
        // the metadata table, which a longer allowed list would have to follow.
        Assert.Equal(allowed, string.Join(' ', references.Where(name => name.StartsWith("Tarvo") || name.StartsWith("SDL"))));
    }

    /// <summary>A statement that makes each entry of the banned list, by its id, in the application's project.</summary>
    private static readonly Dictionary<string, string> Offences = new()
    {
        ["P:System.DateTime.Now"] = "_ = DateTime.Now;",
        ["P:System.DateTime.UtcNow"] = "_ = DateTime.UtcNow;",
        ["P:System.DateTime.Today"] = "_ = DateTime.Today;",
        ["P:System.DateTimeOffset.Now"] = "_ = DateTimeOffset.Now;",
        ["P:System.DateTimeOffset.UtcNow"] = "_ = DateTimeOffset.UtcNow;",
        ["P:System.TimeProvider.System"] = "_ = TimeProvider.System;",
        ["P:System.Environment.TickCount"] = "_ = Environment.TickCount;",
        ["P:System.Environment.TickCount64"] = "_ = Environment.TickCount64;",
        ["T:System.Diagnostics.Stopwatch"] = "_ = System.Diagnostics.Stopwatch.StartNew();",
        ["T:System.Threading.Thread"] = "Thread.Sleep(1);",
        ["T:System.Threading.ThreadPool"] = "ThreadPool.QueueUserWorkItem(_ => { });",
        ["T:System.Threading.Timer"] = "_ = new System.Threading.Timer(_ => { });",
        ["T:System.Timers.Timer"] = "_ = new System.Timers.Timer();",
        ["T:System.Threading.PeriodicTimer"] = "_ = new PeriodicTimer(TimeSpan.FromSeconds(1));",
        ["T:System.Threading.Tasks.TaskFactory"] = "Task.Factory.StartNew(() => { });",
        ["T:System.Threading.Tasks.TaskFactory`1"] = "Task<int>.Factory.StartNew(() => 1);",
        ["T:System.Threading.Tasks.Parallel"] = "Parallel.For(0, 2, _ => { });",
        ["T:System.Linq.ParallelEnumerable"] = "_ = new[] { 1 }.AsParallel();",
        ["T:System.ComponentModel.BackgroundWorker"] = "_ = new System.ComponentModel.BackgroundWorker();",
        ["M:System.Threading.Tasks.Task.Run(System.Action)"] = "Task.Run(() => { });",
        ["M:System.Threading.Tasks.Task.Run(System.Action,System.Threading.CancellationToken)"] = "Task.Run(() => { }, default);",
        ["M:System.Threading.Tasks.Task.Run(System.Func{System.Threading.Tasks.Task})"] = "Task.Run(() => Task.CompletedTask);",
        ["M:System.Threading.Tasks.Task.Run(System.Func{System.Threading.Tasks.Task},System.Threading.CancellationToken)"] =
            "Task.Run(() => Task.CompletedTask, default);",
        ["M:System.Threading.Tasks.Task.Run``1(System.Func{``0})"] = "Task.Run(() => 1);",
        ["M:System.Threading.Tasks.Task.Run``1(System.Func{``0},System.Threading.CancellationToken)"] = "Task.Run(() => 1, default);",
        ["M:System.Threading.Tasks.Task.Run``1(System.Func{System.Threading.Tasks.Task{``0}})"] = "Task.Run(() => Task.FromResult(1));",
        ["M:System.Threading.Tasks.Task.Run``1(System.Func{System.Threading.Tasks.Task{``0}},System.Threading.CancellationToken)"] =
            "Task.Run(() => Task.FromResult(1), default);",
        ["M:System.Threading.Tasks.Task.#ctor(System.Action)"] = "_ = new Task(() => { });",
        ["M:System.Threading.Tasks.Task.#ctor(System.Action,System.Threading.CancellationToken)"] = "_ = new Task(() => { }, default(CancellationToken));",
        ["M:System.Threading.Tasks.Task.#ctor(System.Action,System.Threading.Tasks.TaskCreationOptions)"] =
            "_ = new Task(() => { }, TaskCreationOptions.None);",
        ["M:System.Threading.Tasks.Task.#ctor(System.Action,System.Threading.CancellationToken,System.Threading.Tasks.TaskCreationOptions)"] =
            "_ = new Task(() => { }, default, TaskCreationOptions.None);",
        ["M:System.Threading.Tasks.Task.#ctor(System.Action{System.Object},System.Object)"] = "_ = new Task(_ => { }, null);",
        ["M:System.Threading.Tasks.Task.#ctor(System.Action{System.Object},System.Object,System.Threading.CancellationToken)"] =
            "_ = new Task(_ => { }, null, default(CancellationToken));",
        ["M:System.Threading.Tasks.Task.#ctor(System.Action{System.Object},System.Object,System.Threading.Tasks.TaskCreationOptions)"] =
            "_ = new Task(_ => { }, null, TaskCreationOptions.None);",
        ["M:System.Threading.Tasks.Task.#ctor(System.Action{System.Object},System.Object,System.Threading.CancellationToken,System.Threading.Tasks.TaskCreationOptions)"] =
            "_ = new Task(_ => { }, null, default, TaskCreationOptions.None);",
        ["M:System.Threading.Tasks.Task`1.#ctor(System.Func{`0})"] = "_ = new Task<int>(() => 1);",
        ["M:System.Threading.Tasks.Task`1.#ctor(System.Func{`0},System.Threading.CancellationToken)"] =
            "_ = new Task<int>(() => 1, default(CancellationToken));",
        ["M:System.Threading.Tasks.Task`1.#ctor(System.Func{`0},System.Threading.Tasks.TaskCreationOptions)"] =
            "_ = new Task<int>(() => 1, TaskCreationOptions.None);",
        ["M:System.Threading.Tasks.Task`1.#ctor(System.Func{`0},System.Threading.CancellationToken,System.Threading.Tasks.TaskCreationOptions)"] =
            "_ = new Task<int>(() => 1, default, TaskCreationOptions.None);",
        ["M:System.Threading.Tasks.Task`1.#ctor(System.Func{System.Object,`0},System.Object)"] = "_ = new Task<int>(_ => 1, null);",
        ["M:System.Threading.Tasks.Task`1.#ctor(System.Func{System.Object,`0},System.Object,System.Threading.CancellationToken)"] =
            "_ = new Task<int>(_ => 1, null, default(CancellationToken));",
        ["M:System.Threading.Tasks.Task`1.#ctor(System.Func{System.Object,`0},System.Object,System.Threading.Tasks.TaskCreationOptions)"] =
            "_ = new Task<int>(_ => 1, null, TaskCreationOptions.None);",
        ["M:System.Threading.Tasks.Task`1.#ctor(System.Func{System.Object,`0},System.Object,System.Threading.CancellationToken,System.Threading.Tasks.TaskCreationOptions)"] =
            "_ = new Task<int>(_ => 1, null, default, TaskCreationOptions.None);",
        ["M:System.Threading.Tasks.Task.Delay(System.Int32)"] = "_ = Task.Delay(1);",
        ["M:System.Threading.Tasks.Task.Delay(System.TimeSpan)"] = "_ = Task.Delay(TimeSpan.Zero);",
        ["M:System.Threading.Tasks.Task.Delay(System.Int32,System.Threading.CancellationToken)"] = "_ = Task.Delay(1, default);",
        ["M:System.Threading.Tasks.Task.Delay(System.TimeSpan,System.Threading.CancellationToken)"] = "_ = Task.Delay(TimeSpan.Zero, default(CancellationToken));",
        ["M:System.Threading.Tasks.Task.Delay(System.TimeSpan,System.TimeProvider)"] = "_ = Task.Delay(TimeSpan.Zero, null!);",
        ["M:System.Threading.Tasks.Task.Delay(System.TimeSpan,System.TimeProvider,System.Threading.CancellationToken)"] =
            "_ = Task.Delay(TimeSpan.Zero, null!, default);",
        ["M:System.Threading.CancellationTokenSource.#ctor(System.Int32)"] = "_ = new CancellationTokenSource(1);",
        ["M:System.Threading.CancellationTokenSource.#ctor(System.TimeSpan)"] = "_ = new CancellationTokenSource(TimeSpan.Zero);",
        ["M:System.Threading.CancellationTokenSource.#ctor(System.TimeSpan,System.TimeProvider)"] =
            "_ = new CancellationTokenSource(TimeSpan.Zero, null!);",
        ["M:System.Threading.CancellationTokenSource.CancelAfter(System.Int32)"] = "new CancellationTokenSource().CancelAfter(1);",
        ["M:System.Threading.CancellationTokenSource.CancelAfter(System.TimeSpan)"] = "new CancellationTokenSource().CancelAfter(TimeSpan.Zero);",
        ["M:System.Threading.Tasks.Task.Wait(System.Int32)"] = "_ = Task.CompletedTask.Wait(1);",
        ["M:System.Threading.Tasks.Task.Wait(System.TimeSpan)"] = "_ = Task.CompletedTask.Wait(TimeSpan.Zero);",
        ["M:System.Threading.Tasks.Task.Wait(System.Int32,System.Threading.CancellationToken)"] = "_ = Task.CompletedTask.Wait(1, default);",
        ["M:System.Threading.Tasks.Task.Wait(System.TimeSpan,System.Threading.CancellationToken)"] =
            "_ = Task.CompletedTask.Wait(TimeSpan.Zero, default);",
        ["M:System.Threading.Tasks.Task.WaitAll(System.Threading.Tasks.Task[],System.Int32)"] = "_ = Task.WaitAll(new[] { Task.CompletedTask }, 1);",
        ["M:System.Threading.Tasks.Task.WaitAll(System.Threading.Tasks.Task[],System.TimeSpan)"] =
            "_ = Task.WaitAll(new[] { Task.CompletedTask }, TimeSpan.Zero);",
        ["M:System.Threading.Tasks.Task.WaitAll(System.Threading.Tasks.Task[],System.Int32,System.Threading.CancellationToken)"] =
            "_ = Task.WaitAll(new[] { Task.CompletedTask }, 1, default);",
        ["M:System.Threading.Tasks.Task.WaitAny(System.Threading.Tasks.Task[],System.Int32)"] = "_ = Task.WaitAny(new[] { Task.CompletedTask }, 1);",
        ["M:System.Threading.Tasks.Task.WaitAny(System.Threading.Tasks.Task[],System.TimeSpan)"] =
            "_ = Task.WaitAny(new[] { Task.CompletedTask }, TimeSpan.Zero);",
        ["M:System.Threading.Tasks.Task.WaitAny(System.Threading.Tasks.Task[],System.Int32,System.Threading.CancellationToken)"] =
            "_ = Task.WaitAny(new[] { Task.CompletedTask }, 1, default);",
        ["M:System.Threading.Tasks.Task.WaitAsync(System.TimeSpan)"] = "_ = Task.CompletedTask.WaitAsync(TimeSpan.Zero);",
        ["M:System.Threading.Tasks.Task.WaitAsync(System.TimeSpan,System.Threading.CancellationToken)"] =
            "_ = Task.CompletedTask.WaitAsync(TimeSpan.Zero, default(CancellationToken));",
        ["M:System.Threading.Tasks.Task.WaitAsync(System.TimeSpan,System.TimeProvider)"] = "_ = Task.CompletedTask.WaitAsync(TimeSpan.Zero, null!);",
        ["M:System.Threading.Tasks.Task.WaitAsync(System.TimeSpan,System.TimeProvider,System.Threading.CancellationToken)"] =
            "_ = Task.CompletedTask.WaitAsync(TimeSpan.Zero, null!, default);",
        ["M:System.Threading.Tasks.Task`1.WaitAsync(System.TimeSpan)"] = "_ = Task.FromResult(1).WaitAsync(TimeSpan.Zero);",
        ["M:System.Threading.Tasks.Task`1.WaitAsync(System.TimeSpan,System.Threading.CancellationToken)"] =
            "_ = Task.FromResult(1).WaitAsync(TimeSpan.Zero, default(CancellationToken));",
        ["M:System.Threading.Tasks.Task`1.WaitAsync(System.TimeSpan,System.TimeProvider)"] = "_ = Task.FromResult(1).WaitAsync(TimeSpan.Zero, null!);",
        ["M:System.Threading.Tasks.Task`1.WaitAsync(System.TimeSpan,System.TimeProvider,System.Threading.CancellationToken)"] =
            "_ = Task.FromResult(1).WaitAsync(TimeSpan.Zero, null!, default);",
        ["M:System.Threading.Monitor.Wait(System.Object,System.Int32)"] = "_ = Monitor.Wait(new object(), 1);",
        ["M:System.Threading.Monitor.Wait(System.Object,System.TimeSpan)"] = "_ = Monitor.Wait(new object(), TimeSpan.Zero);",
        ["M:System.Threading.Monitor.Wait(System.Object,System.Int32,System.Boolean)"] = "_ = Monitor.Wait(new object(), 1, false);",
        ["M:System.Threading.Monitor.Wait(System.Object,System.TimeSpan,System.Boolean)"] = "_ = Monitor.Wait(new object(), TimeSpan.Zero, false);",
        ["M:System.Threading.Monitor.TryEnter(System.Object,System.Int32)"] = "_ = Monitor.TryEnter(new object(), 1);",
        ["M:System.Threading.Monitor.TryEnter(System.Object,System.TimeSpan)"] = "_ = Monitor.TryEnter(new object(), TimeSpan.Zero);",
        ["M:System.Threading.Monitor.TryEnter(System.Object,System.Int32,System.Boolean@)"] =
            "var taken = false; Monitor.TryEnter(new object(), 1, ref taken);",
        ["M:System.Threading.Monitor.TryEnter(System.Object,System.TimeSpan,System.Boolean@)"] =
            "var taken = false; Monitor.TryEnter(new object(), TimeSpan.Zero, ref taken);",
        ["M:System.Threading.Lock.TryEnter(System.Int32)"] = "_ = new Lock().TryEnter(1);",
        ["M:System.Threading.Lock.TryEnter(System.TimeSpan)"] = "_ = new Lock().TryEnter(TimeSpan.Zero);",
        ["T:System.Threading.WaitHandle"] = "_ = new ManualResetEvent(false).WaitOne(1);",
        ["T:System.Threading.ManualResetEventSlim"] = "new ManualResetEventSlim().Wait(1);",
        ["T:System.Threading.SemaphoreSlim"] = "_ = new SemaphoreSlim(1).Wait(1);",
        ["T:System.Threading.CountdownEvent"] = "_ = new CountdownEvent(1).Wait(1);",
        ["T:System.Threading.Barrier"] = "_ = new Barrier(1).SignalAndWait(1);",
        ["T:System.Threading.SpinWait"] = "_ = SpinWait.SpinUntil(() => true, 1);",
        ["T:System.Collections.Concurrent.ConcurrentQueue`1"] = "_ = new System.Collections.Concurrent.ConcurrentQueue<int>();",
        ["T:System.Collections.Concurrent.BlockingCollection`1"] = "_ = new System.Collections.Concurrent.BlockingCollection<int>();",
        ["T:System.Random"] = "_ = new Random().Next();",
        ["T:System.Security.Cryptography.RandomNumberGenerator"] = "_ = System.Security.Cryptography.RandomNumberGenerator.GetInt32(2);",
        ["M:System.Guid.NewGuid"] = "_ = Guid.NewGuid();",
        ["M:System.Guid.CreateVersion7"] = "_ = Guid.CreateVersion7();",
        ["M:System.Guid.CreateVersion7(System.DateTimeOffset)"] = "_ = Guid.CreateVersion7(default);",
        ["M:System.IO.Path.GetRandomFileName"] = "_ = Path.GetRandomFileName();",
    };

    /// <summary>
    /// Proves that the bans take effect, not merely that they are listed. It goes from the list to
    /// the table, to a generated source file, to a real compilation, and then looks for one error
    /// for each entry. To ban another symbol, add its line to BannedSymbols.txt and a statement
    /// under the same id to Offences.
    /// </summary>
    [Fact]
    public void The_application_does_not_compile_with_a_clock_a_thread_a_queue_between_threads_a_wait_or_a_generator_of_its_own()
    {
        // Each line is an id, a semicolon and the advice. The split stops at the first semicolon,
        // so the advice may contain more of them. Only empty lines are skipped: a line without a
        // semicolon has no second part and throws, and so does an id that is listed twice.
        var advice = File.ReadLines(Path.Combine(Repository.Root, "src/BannedSymbols.txt")).Where(line => line != "")
            .Select(line => line.Split(';', 2)).ToDictionary(entry => entry[0], entry => entry[1]);
        // Both directions matter. A ban without a statement would go untested, and a statement
        // without a ban has no advice to look up further down. Both sides are sorted because the
        // two orders need not agree.
        Assert.Equal(advice.Keys.Order(), Offences.Keys.Order());

        // One offence a line: the first is on line 3.
        var ids = Offences.Keys.ToList();
        File.WriteAllLines(Path.Combine(Scratch, "Offender.cs"),
            ["public static class Offender", "{", .. ids.Select((id, index) => $"    public static void Offence{index}() {{ {Offences[id]} }}"), "}"]);

        // Compiles the application's project with this one file in place of its sources, and outside the working copy.
        var swap = Path.Combine(Scratch, "Swap.targets");
        // The string is not interpolated, so $(...) and @(...) reach MSBuild as they stand.
        // MSBuildThisFileDirectory is the scratch folder, with its closing slash. The intermediate
        // output goes there too, so that this build does not overwrite the application's own. The
        // removal of Compile must come before the Include, or it would take the offender out as
        // well.
        File.WriteAllText(swap, """
            <Project>
              <PropertyGroup><IntermediateOutputPath>$(MSBuildThisFileDirectory)obj/</IntermediateOutputPath></PropertyGroup>
              <ItemGroup>
                <ProjectReference Remove="@(ProjectReference)" />
                <Compile Remove="@(Compile)" />
                <Compile Include="$(MSBuildThisFileDirectory)Offender.cs" />
              </ItemGroup>
            </Project>
            """);
        // CustomBeforeMicrosoftCommonTargets makes MSBuild import the swap after the project's own
        // items, which is what lets it remove them. The Compile target does not restore packages,
        // so the application must have been restored before. Without node reuse and the shared
        // compiler, no build process stays behind after the test.
        using var build = new ChildProcess("dotnet",
        [
            "msbuild", Path.Combine(Repository.Root, "src/App/App.csproj"), "-t:Compile", "-v:q", "-nodeReuse:false",
            "-p:BuildProjectReferences=false", "-p:UseSharedCompilation=false", $"-p:CustomBeforeMicrosoftCommonTargets={swap}",
        ]);

        // The output is read to its end before the wait: a child that fills a pipe which nobody
        // empties would never exit.
        var output = string.Join('\n', build.ReadToEnd());
        // An exit code of 0 would mean that the bans no longer stop the build, for example because
        // they are reported only as warnings.
        Assert.NotEqual(0, build.WaitForExit());
        // The lookahead lets "error RS0030", the banned symbol's diagnostic, pass and catches
        // others, such as "error CS0103" for an unknown name. Such an error means that a statement
        // or the set-up is broken, so the build would have failed without any ban.
        Assert.DoesNotMatch("error (?!RS0030)", output);
        var compiled = ids.Where((id, index) =>
            !Regex.IsMatch(output, $@"Offender\.cs\({index + 3},\d+\): error RS0030: .*: {Regex.Escape(advice[id])}")).ToList();
        // A statement is also listed when its error came with other advice or on another line, so
        // the whole build output is attached to tell these cases apart.
        Assert.True(compiled.Count == 0, $"These compile:\n{string.Join('\n', compiled.Select(id => Offences[id]))}\n\n{output}");
    }
}
