using System.Collections.Concurrent;
using System.Text.Json;
using Tarnwick.Game.UI;
using Tarnwick.Host;
using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Monkey;

/// <summary>
/// The whole game booted headless as <c>--headless --automation</c> runs it, on its own thread, so a caller can
/// ask one request at a time and wait for its answer. A request that gets no answer in time, a host that
/// stops reading or a host that throws is reported, never waited on for ever.
/// </summary>
public sealed class MonkeyGame : IDisposable
{
    private readonly BlockingCollection<string?> requests = new();
    private readonly BlockingCollection<string> answers = new();
    private readonly Thread thread;
    private readonly TimeSpan answerTimeout;
    private volatile bool ended;

    public MonkeyGame(string dataDir, int seed, bool online, string? startLevel, TimeSpan answerTimeout)
    {
        this.answerTimeout = answerTimeout;
        Log = new DebugLog();
        thread = new Thread(() =>
        {
            try
            {
                // The engine belongs to the thread that made it (the running game is found per thread).
                // As the real host: the game's own pages resolve; but no browser is started, the links are kept.
                var resources = new ResourceStore();
                var engine = new Engine(new EngineOptions
                {
                    Seed = seed,
                    DataDirectory = DataDirectory.At(dataDir),
                    Log = Log,
                    Resources = resources,
                    Device = new Device(Log, resources, new LinkRecorder(Links)) { InternetOverride = online },
                });
                var options = new LaunchOptions
                {
                    Headless = true,
                    Automation = true,
                    DataDir = dataDir,
                    Seed = seed,
                    Level = startLevel,
                    Difficulty = startLevel != null ? "Easy" : null,
                };
                var host = new HeadlessHost(options, new HostSetup(new GameBoot(), _ => new GameAutomation()), engine);
                host.Run(new Requests(requests), new Answers(answers));
            }
            catch (Exception ex)
            {
                Crash = ex;
            }
            finally
            {
                ended = true;
                answers.CompleteAdding();
            }
        }, 16 * 1024 * 1024)
        { IsBackground = true, Name = "monkey game" };
        thread.Start();
    }

    public DebugLog Log { get; }

    /// <summary>Addresses the game asked the system to open, in order.</summary>
    public ConcurrentQueue<string> Links { get; } = new();

    /// <summary>What ended the host thread with an exception, if anything did.</summary>
    public Exception? Crash { get; private set; }

    /// <summary>Sends one request line and returns its answer; throws <see cref="NoAnswerException"/> when none comes.</summary>
    public JsonElement Ask(string request)
    {
        if (ended) throw new NoAnswerException(Crash != null ? $"the game had stopped ({Crash.GetType().Name}: {Crash.Message})" : "the game had stopped");
        requests.Add(request);
        string? line;
        try
        {
            if (!answers.TryTake(out line, answerTimeout))
                throw new NoAnswerException(ended ? Stopped() : $"no answer within {answerTimeout.TotalSeconds:0} s");
        }
        catch (InvalidOperationException)
        {
            throw new NoAnswerException(Stopped());
        }
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement.Clone();
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("ok", out var ok) || ok.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                throw new NoAnswerException($"an answer without \"ok\": {line}");
            return root;
        }
        catch (JsonException ex)
        {
            throw new NoAnswerException($"an answer that is not JSON ({ex.Message}): {line}");
        }
    }

    private string Stopped() => Crash != null
        ? $"the game stopped: {Crash.GetType().Name}: {Crash.Message}\n{Crash.StackTrace}"
        : "the game stopped answering (its host ended)";

    public void Dispose()
    {
        if (!ended)
        {
            requests.Add(null);
            // A host stuck inside a request cannot be stopped; it is a background thread and dies with the run.
            thread.Join(TimeSpan.FromSeconds(10));
        }
        requests.CompleteAdding();
    }

    private sealed class LinkRecorder(ConcurrentQueue<string> links) : IUrlLauncher
    {
        public void Launch(string address) => links.Enqueue(address);
    }

    /// <summary>Request lines as the host reads them from standard input; null ends the input.</summary>
    private sealed class Requests(BlockingCollection<string?> queue) : TextReader
    {
        public override string? ReadLine()
        {
            try
            {
                return queue.Take();
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
    }

    /// <summary>Answer lines as the host writes them to standard output.</summary>
    private sealed class Answers(BlockingCollection<string> queue) : TextWriter
    {
        private readonly System.Text.StringBuilder partial = new();

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value)
        {
            if (value == '\n')
            {
                var line = partial.ToString().TrimEnd('\r');
                partial.Clear();
                if (line.Length > 0) queue.Add(line);
                return;
            }
            partial.Append(value);
        }

        public override void Write(string? value)
        {
            foreach (var c in value ?? "") Write(c);
        }

        public override void WriteLine(string? value)
        {
            Write(value);
            Write('\n');
        }
    }
}

/// <summary>The game gave no usable answer to a request.</summary>
public sealed class NoAnswerException(string message) : Exception(message);
