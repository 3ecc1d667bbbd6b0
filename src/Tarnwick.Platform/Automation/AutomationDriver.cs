/*
 * Answers JSON command lines against a running Engine. Run parses a line and Dispatch picks the
 * command, an iterator that yields how many frames must pass before it continues and answers
 * through a callback. HandleNow drives that iterator by stepping the engine itself, while Pump
 * counts the host's frames and takes queued requests in turn. Commands reach objects through Find
 * and Target, members through MemberPath, and input through queued snapshots. Exceptions thrown
 * while a request is parsed or run become its error answer.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.Automation;

/// <summary>
/// Drives a running game from JSON lines: one request a line, one answer a line, in order.
/// Every answer has "ok"; a failure has "error" and the game goes on. Commands that take time
/// (frames, seconds, click, tap, drag, key) advance the engine directly when headless and wait for
/// the host's frames in a window.
/// </summary>
public sealed class AutomationDriver
{
    /// <summary>
    /// Length of one headless frame in seconds; "seconds" is converted to a frame count with it, so
    /// 0.5 s becomes 30 frames.
    /// </summary>
    private const float headlessDelta = 1f / 60f;

    /// <summary>A request longer than this is refused before it is parsed.</summary>
    public const int MaxRequestLength = 1 << 20;

    private readonly Engine engine;
    private readonly IAutomationHost host;
    /// <summary>
    /// Requests waiting for Pump. HandleNow neither reads nor fills it.
    /// </summary>
    private readonly Queue<string> inbox = new();
    private readonly Action<string> output;
    /// <summary>
    /// The command Pump is in the middle of; null between commands, which is when the next request
    /// is taken.
    /// </summary>
    private IEnumerator<int>? running;
    /// <summary>
    /// Host frames Pump still has to let pass before it resumes the running command.
    /// </summary>
    private int waitFrames;
    /// <summary>
    /// Sequence of the last log entry handed out, so each "log" command carries on from the one
    /// before.
    /// </summary>
    private long logCursor;

    /// <summary>A driver for the engine; answers go to <paramref name="output"/>, one line each.</summary>
    public AutomationDriver(Engine engine, IAutomationHost host, Action<string> output)
    {
        this.engine = engine;
        this.host = host;
        this.output = output;
    }

    /// <summary>The game's own commands (state, save); null where only the engine is driven.</summary>
    public IAutomationGame? Game { get; set; }
    /// <summary>Finds objects on screen for clicks and taps; null falls back to the engine's own lookup.</summary>
    public IScreenLocator? Locator { get; set; }

    /// <summary>Queues one request; it runs when the commands before it are done.</summary>
    public void Submit(string line) => inbox.Enqueue(line);

    /// <summary>Headless: answers one request at once, advancing the engine as it needs.</summary>
    public string HandleNow(string line)
    {
        // The callback stores the answer here instead of sending it to output, so the caller gets
        // it as the return value.
        string? answer = null;
        var steps = Run(line, a => answer = a);
        // Each MoveNext runs the command up to its next wait, and the step below then plays that
        // many frames before it resumes.
        while (steps.MoveNext())
        {
            try
            {
                engine.Step(Math.Max(0, steps.Current), headlessDelta);
            }
            catch (Exception ex)
            {
                // Only an engine told to throw on component errors gets here; the request still gets its answer.
                return Error($"the game failed while advancing: {Reason(ex)}");
            }
        }
        return answer ?? Error("no answer");
    }

    /// <summary>Window: called once per host frame, before the engine steps.</summary>
    public void Pump()
    {
        // Pump runs before the engine steps, so the frame in which a command yields already counts
        // as one. A yield of 3 sets waitFrames to 2: this frame and two more are stepped, and the
        // fourth Pump resumes the command.
        if (waitFrames > 0) { waitFrames--; return; }
        // Loops so that commands needing no frames are all answered in the same host frame; it
        // leaves only when a command waits or the inbox is empty.
        while (true)
        {
            if (running == null)
            {
                if (inbox.Count == 0) return;
                running = Run(inbox.Dequeue(), output);
            }
            if (running.MoveNext())
            {
                waitFrames = Math.Max(0, running.Current - 1);
                if (running.Current > 0) return;
                continue;
            }
            running = null;
        }
    }

    /// <summary>Runs one request; yields numbers of frames to wait.</summary>
    private IEnumerator<int> Run(string line, Action<string> answer)
    {
        // C# allows no yield inside a try with a catch, so this block only chooses the iterator to
        // run. A bad request gets one that answers with the error, and the loop below treats both
        // alike.
        IEnumerator<int> body;
        try
        {
            if (line.Length > MaxRequestLength) throw new AutomationError($"a request is at most {MaxRequestLength} characters, this one has {line.Length}");
            JsonElement request;
            // The clone outlives the document, which is disposed here, while the command may read
            // its fields many frames later.
            using (var doc = JsonDocument.Parse(line)) request = doc.RootElement.Clone();
            if (request.ValueKind != JsonValueKind.Object) throw new AutomationError("a request is a JSON object");
            if (!request.TryGetProperty("cmd", out var c)) throw new AutomationError("missing \"cmd\"");
            // Argument checks written directly in Dispatch throw here; those inside a command's
            // iterator run only at its first MoveNext, where the second catch takes them.
            body = Dispatch(RequestFields.String(c, "cmd"), request, answer);
        }
        catch (JsonException ex)
        {
            body = Failed(answer, $"not JSON: {ex.Message}");
        }
        catch (Exception ex)
        {
            body = Failed(answer, Reason(ex));
        }
        while (true)
        {
            bool more;
            try
            {
                // Only the advance is guarded; the yield stays outside the try for the same
                // language rule.
                more = body.MoveNext();
            }
            catch (Exception ex)
            {
                // Whatever a command or the game code it calls throws is that request's answer.
                answer(Error(Reason(ex)));
                yield break;
            }
            if (!more) yield break;
            yield return body.Current;
        }
    }

    /// <summary>
    /// Wraps a message as a command that takes no frames, so Run needs no separate path for
    /// requests that fail before they start.
    /// </summary>
    private static IEnumerator<int> Failed(Action<string> answer, string message)
    {
        answer(Error(message));
        yield break;
    }

    /// <summary>
    /// Reflection wraps what an invoked method throws in TargetInvocationException, so the inner
    /// exception is reported. The driver's own errors show just their message; others are prefixed
    /// with their type name, since the message alone may say little.
    /// </summary>
    private static string Reason(Exception ex)
    {
        var inner = ex is TargetInvocationException { InnerException: { } ie } ? ie : ex;
        return inner is AutomationError ? inner.Message : $"{inner.GetType().Name}: {inner.Message}";
    }

    /// <summary>
    /// Headless "seconds" becomes a frame count rounded up; in a window it waits on the clock
    /// instead. The 1e-4 taken off first keeps rounding noise from adding a frame: 0.0166667 s is
    /// about 1.000002 frames and must give 1, not 2. An unknown command throws here and is answered
    /// by Run.
    /// </summary>
    private IEnumerator<int> Dispatch(string cmd, JsonElement r, Action<string> answer) => cmd switch
    {
        "frames" => Frames(RequestFields.WholeNumber(r, "n", cmd, 0, RequestFields.MaxFrames), answer),
        "seconds" => host.Headless
            ? Frames(Math.Max(0, (int)Math.Ceiling(Seconds(r) / headlessDelta - 1e-4)), answer)
            : RealSeconds(Seconds(r), answer),
        "find" => Once(() => answer(Find(r))),
        "get" => Once(() => answer(Get(r))),
        "set" => Once(() => answer(Set(r))),
        "call" => Once(() => answer(Call(r))),
        "click" => Click(r, answer),
        "tap" => Tap(r, answer),
        "drag" => Drag(r, answer),
        "key" => KeyPress(r, answer),
        "window" => Once(() => answer(Window())),
        "log" => Once(() => answer(LogLines())),
        "screenshot" => Once(() => answer(Screenshot(r))),
        "quit" => Once(() => { answer("{\"ok\":true}"); host.Quit(); }),
        _ => throw new AutomationError($"unknown cmd \"{cmd}\""),
    };

    /// <summary>
    /// Delays the action until the first MoveNext, so what it throws is caught in Run's loop, and
    /// it finishes without waiting a frame.
    /// </summary>
    private static IEnumerator<int> Once(Action a)
    {
        a();
        yield break;
    }

    private static double Seconds(JsonElement r) => RequestFields.Number(r, "s", "seconds", 0, RequestFields.MaxSeconds);

    private IEnumerator<int> Frames(int n, Action<string> answer)
    {
        // With n = 0 nothing is yielded and the answer comes at once. Otherwise the clock is read
        // after the frames have passed, so the answer reports the new time and frame.
        if (n > 0) yield return n;
        answer(Json(w =>
        {
            w.WriteBoolean("ok", true);
            w.WriteNumber("time", engine.Clock.Time);
            w.WriteNumber("frame", engine.Clock.FrameCount);
        }));
    }

    /// <summary>In a window, waits that many real seconds of frames, whatever the frame rate.</summary>
    private IEnumerator<int> RealSeconds(double seconds, Action<string> answer)
    {
        // Uses unscaled time so the wait also ends while the game is paused by a time scale of 0.
        // It can overrun by up to one frame, since the clock is checked once per frame.
        var until = engine.Clock.UnscaledTime + seconds;
        while (engine.Clock.UnscaledTime < until) yield return 1;
        answer(Json(w =>
        {
            w.WriteBoolean("ok", true);
            w.WriteNumber("time", engine.Clock.Time);
            w.WriteNumber("frame", engine.Clock.FrameCount);
        }));
    }

    // --- Finding objects ---

    private string Find(JsonElement r)
    {
        // The first field present decides, in the order path, name, tag, type, and the others are
        // ignored. No match gives an empty list with "ok" true, but a type name that matches no
        // component is an error.
        var found = new List<GameObject>();
        if (RequestFields.OptionalString(r, "path") is { } path) { var o = ByPath(path); if (o != null) found.Add(o); }
        else if (RequestFields.OptionalString(r, "name") is { } name) found.AddRange(engine.Scene.AllObjects().Where(o => o.Name == name));
        else if (RequestFields.OptionalString(r, "tag") is { } tag) found.AddRange(engine.Scene.AllObjects().Where(o => o.Tag == tag));
        else if (RequestFields.OptionalString(r, "type") is { } typeName)
        {
            var type = ComponentType(typeName);
            found.AddRange(engine.Scene.AllObjects().Where(o => o.GetComponent(type) != null));
        }
        else throw new AutomationError("find needs \"path\", \"name\", \"tag\" or \"type\"");
        return Json(w =>
        {
            w.WriteBoolean("ok", true);
            w.WriteStartArray("objects");
            foreach (var o in found)
            {
                w.WriteStartObject();
                w.WriteString("path", ObjectAddress.Of(o));
                w.WriteBoolean("active", o.ActiveInHierarchy);
                var pos = o.Transform.Position;
                w.WriteStartArray("position"); w.WriteNumberValue(pos.X); w.WriteNumberValue(pos.Y); w.WriteEndArray();
                // Null when neither the locator nor a camera can place the object; "screen" is
                // then written as null.
                var s = ScreenOf(o);
                if (s is { } sp) { w.WriteStartArray("screen"); w.WriteNumberValue(sp.X); w.WriteNumberValue(sp.Y); w.WriteEndArray(); }
                else w.WriteNull("screen");
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    private GameObject? ByPath(string path) => ObjectAddress.Find(engine.Scene, path);

    private Vector2? ScreenOf(GameObject o)
    {
        // The locator's answer wins. Without one, the main camera projects the centre of the
        // renderer's bounds, or the transform's position when there is no renderer; with no camera
        // either, the result is null.
        var located = Locator?.ScreenCentre(o);
        if (located != null) return located;
        var renderer = o.GetComponent<Renderer>();
        var cam = engine.MainCamera;
        if (cam == null) return null;
        var world = renderer != null ? renderer.Bounds.Center : o.Transform.Position;
        return cam.WorldToScreenPoint(world);
    }

    /// <summary>
    /// Resolves what "get", "set" and "call" act on. A path alone gives the GameObject, a path with
    /// a type gives that component on it, and a type alone gives the scene's first active one. It
    /// throws rather than return null.
    /// </summary>
    private object Target(JsonElement r)
    {
        var typeName = RequestFields.OptionalString(r, "type");
        if (RequestFields.OptionalString(r, "path") is { } path)
        {
            var o = ByPath(path) ?? throw new AutomationError($"no object at path \"{path}\"");
            if (typeName != null)
                return o.GetComponent(ComponentType(typeName)) ?? throw new AutomationError($"{ObjectAddress.Of(o)} has no {typeName}");
            return o;
        }
        if (typeName != null)
        {
            var type = ComponentType(typeName);
            return engine.Scene.FirstActive(type) ?? throw new AutomationError($"no active {typeName}");
        }
        throw new AutomationError("needs \"path\" or \"type\"");
    }

    private static Type ComponentType(string name)
    {
        // Accepts a simple or a full type name, case-sensitive. When several types share a simple
        // name the first one found is used, so a full name is the way to pick between them.
        var matches = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic)
            .SelectMany(SafeTypes)
            .Where(t => typeof(Component).IsAssignableFrom(t) && (t.Name == name || t.FullName == name))
            .ToList();
        return matches.Count switch
        {
            0 => throw new AutomationError($"no component type \"{name}\""),
            _ => matches[0],
        };
    }

    private static IEnumerable<Type> SafeTypes(Assembly a)
    {
        // GetTypes throws when even one type of an assembly cannot load. The exception still
        // carries the types that did, with nulls for the rest, so one broken assembly does not
        // stop the search.
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { return ex.Types.Where(t => t != null)!; }
    }

    // --- Members ---

    private string Get(JsonElement r)
    {
        var target = Target(r);
        // Without "member" the target itself is the value written.
        var value = RequestFields.OptionalString(r, "member") is { } member ? MemberPath.Get(target, member) : target;
        return Json(w => { w.WriteBoolean("ok", true); w.WritePropertyName("value"); JsonValues.Write(w, value, 0); });
    }

    private string Set(JsonElement r)
    {
        var target = Target(r);
        var member = RequestFields.String(r, "member", "set");
        // Checks only that the field is there; a JSON null counts as a value and goes on to the
        // conversion.
        if (!r.TryGetProperty("value", out var v)) throw new AutomationError("set needs \"value\"");
        try
        {
            MemberPath.Set(target, member, v);
        }
        catch (ValueError ex)
        {
            // Names the request field at fault. Other errors, such as those about the member, pass
            // through unchanged.
            throw new AutomationError($"\"value\": {ex.Message}");
        }
        return "{\"ok\":true}";
    }

    private string Call(JsonElement r)
    {
        object target = Target(r);
        // With "member" the method is looked up on the object that member holds, so a null there
        // is an error.
        if (RequestFields.OptionalString(r, "member") is { } member) target = MemberPath.Get(target, member) ?? throw new AutomationError($"{member} is null");
        var name = RequestFields.String(r, "method", "call");
        var args = RequestFields.OptionalArray(r, "args");
        // Keeps overloads whose parameter range covers the argument count: PlayOneShot(clip,
        // volumeScale = 1f) fits one or two arguments, not none or three.
        var methods = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(x => x.Name == name && x.GetParameters().Count(p => !p.IsOptional) <= args.Length && x.GetParameters().Length >= args.Length)
            .ToList();
        if (methods.Count == 0) throw new AutomationError($"{target.GetType().Name} has no public method {name} taking {args.Length} argument(s)");
        string? last = null;
        // Overloads are tried in turn, and the first whose arguments all convert is the only one
        // invoked. An exception from the method itself does not lead to the next overload; it
        // becomes the answer.
        foreach (var method in methods)
        {
            object?[] values;
            try
            {
                var ps = method.GetParameters();
                values = new object?[ps.Length];
                for (var i = 0; i < ps.Length; i++)
                {
                    try
                    {
                        // Parameters beyond those sent are optional, as the filter above ensured,
                        // so they take their declared default.
                        values[i] = i < args.Length ? JsonValues.Convert(args[i], ps[i].ParameterType) : ps[i].DefaultValue;
                    }
                    catch (ValueError ex)
                    {
                        throw new ValueError($"\"args[{i}]\" ({ps[i].Name}): {ex.Message}");
                    }
                }
            }
            catch (ValueError ex)
            {
                // Kept so that, if no overload fits, the error can say why the last one tried was
                // refused.
                last = ex.Message;
                continue;
            }
            object? result;
            // The call runs inside the engine's Enter scope, which is closed again before the
            // result is written. The target is ignored for static methods.
            using (engine.Enter()) result = method.Invoke(method.IsStatic ? null : target, values);
            return Json(w => { w.WriteBoolean("ok", true); w.WritePropertyName("value"); JsonValues.Write(w, result, 0); });
        }
        throw new AutomationError($"arguments do not fit {name}: {last}");
    }

    // --- Input ---

    private IEnumerator<int> Click(JsonElement r, Action<string> answer)
    {
        var path = RequestFields.String(r, "path", "click");
        var obj = ByPath(path) ?? throw new AutomationError($"no object at path \"{path}\"");
        // Refused before any input is queued, so a failed click leaves the game untouched.
        if (!obj.ActiveInHierarchy) throw new AutomationError($"{path} is not active");
        var at = ScreenOf(obj) ?? throw new AutomationError($"{path} has no place on screen");
        // Addressed before the press: a button that replaces its window leaves the old one without parents.
        var hit = Locator?.HitAt(at) is { } o ? ObjectAddress.Of(o) : null;
        // An iterator cannot hand its yields to its caller by itself, so Press's waits are passed
        // on one by one. "hit" is what the locator found at the point, which may differ from the
        // object asked for if something covers it; without a locator it is null.
        foreach (var f in Press(at, at)) yield return f;
        answer(Json(w =>
        {
            w.WriteBoolean("ok", true);
            if (hit != null) w.WriteString("hit", hit); else w.WriteNull("hit");
        }));
    }

    private IEnumerator<int> Tap(JsonElement r, Action<string> answer)
    {
        var at = Point(r, "world", "screen");
        foreach (var f in Press(at, at)) yield return f;
        answer("{\"ok\":true}");
    }

    private IEnumerator<int> Drag(JsonElement r, Action<string> answer)
    {
        var from = Point(r, "world", "screen");
        var to = r.TryGetProperty("to", out var t) ? RequestFields.Point(t, "to") : throw new AutomationError("drag needs \"to\": a point [x,y]");
        // "to" is read in the same space as the start: a world point when the request has "world",
        // otherwise a screen point.
        if (r.TryGetProperty("world", out _)) to = WorldToScreen(to);
        foreach (var f in Press(from, to)) yield return f;
        answer("{\"ok\":true}");
    }

    private Vector2 Point(JsonElement r, string world, string screen)
    {
        // "world" wins when both fields are sent, and is converted through the main camera.
        if (r.TryGetProperty(world, out var w)) return WorldToScreen(RequestFields.Point(w, world));
        if (r.TryGetProperty(screen, out var s)) return RequestFields.Point(s, screen);
        throw new AutomationError($"needs \"{world}\" or \"{screen}\"");
    }

    private Vector2 WorldToScreen(Vector2 world) =>
        (engine.MainCamera ?? throw new AutomationError("no camera to place a world point")).WorldToScreenPoint(world);

    /// <summary>Pointer to the start, press, move in steps to the end, release: one frame each.</summary>
    private IEnumerable<int> Press(Vector2 from, Vector2 to)
    {
        // Each queued state is a clone of this one with just the pointer and left button changed,
        // so keys held at the time stay held through the press.
        var baseState = engine.Input.Snapshot;
        InputSnapshot At(Vector2 p, bool down)
        {
            var s = baseState.Clone();
            s.Pointer = p;
            s.LeftButton = down;
            return s;
        }
        engine.Input.Enqueue(At(from, false));
        engine.Input.Enqueue(At(from, true));
        // A tap has no moves and queues 3 states; a drag adds 8 and queues 11. From x = 0 to x =
        // 80 the moves land on 10, 20 and so on up to 80, and the button is released there.
        var steps = from == to ? 0 : 8;
        for (var i = 1; i <= steps; i++) engine.Input.Enqueue(At(Vector2.Lerp(from, to, i / (float)steps), true));
        engine.Input.Enqueue(At(to, false));
        // Waits one frame for each queued state (hover, press, moves, release), so the answer
        // comes after the game has had them all.
        yield return steps + 3;
    }

    private IEnumerator<int> KeyPress(JsonElement r, Action<string> answer)
    {
        var name = RequestFields.String(r, "key", "key");
        // Case does not matter, and None is refused because it stands for no key.
        if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None)
            throw new AutomationError($"unknown key \"{name}\"");
        var down = engine.Input.Snapshot;
        down.Keys.Add(key);
        var up = engine.Input.Snapshot;
        up.Keys.Remove(key);
        engine.Input.Enqueue(down);
        engine.Input.Enqueue(up);
        // One frame for the press and one for the release.
        yield return 2;
        answer("{\"ok\":true}");
    }

    // --- Game and host ---

    private string Window()
    {
        // Null without a Game or when the game describes no window. The answer is then still "ok",
        // with null names and an empty view list.
        var d = Game?.DescribeWindow();
        return Json(w =>
        {
            w.WriteBoolean("ok", true);
            if (d is not { } info) { w.WriteNull("window"); w.WriteNull("view"); w.WriteStartArray("views"); w.WriteEndArray(); return; }
            w.WriteString("window", info.Window);
            if (info.View != null) w.WriteString("view", info.View); else w.WriteNull("view");
            w.WriteStartArray("views");
            foreach (var v in info.Views) w.WriteStringValue(v);
            w.WriteEndArray();
        });
    }

    private string LogLines()
    {
        var taken = engine.Log.Since(logCursor);
        // Moves on only when something was taken; an empty list has no last entry to read, and the
        // cursor stays where it was.
        if (taken.Count > 0) logCursor = taken[^1].Sequence;
        return Json(w =>
        {
            w.WriteBoolean("ok", true);
            w.WriteStartArray("lines");
            foreach (var l in taken) w.WriteStringValue(l.ToString());
            w.WriteEndArray();
        });
    }

    private string Screenshot(JsonElement r)
    {
        // Checked before "file" is read, so a headless run gets this error whatever the request
        // holds.
        if (host.Headless) return Error("screenshot needs a window");
        var file = RequestFields.String(r, "file", "screenshot");
        if (file.Length == 0) throw new AutomationError("\"file\" must name a file");
        return host.Screenshot(file, out var err) ? "{\"ok\":true}" : Error(err ?? "screenshot failed");
    }

    // --- JSON ---

    internal static string Error(string message) => Json(w => { w.WriteBoolean("ok", false); w.WriteString("error", message); });

    private static string Json(Action<Utf8JsonWriter> body)
    {
        using var ms = new MemoryStream();
        // The writer must be disposed before the stream is read, since that flushes its buffer.
        // Output is not indented and line breaks inside strings stay escaped under the relaxed
        // encoder, which keeps each answer on one line.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}

/// <summary>
/// Thrown for faults in a request. Reason sends its message without a type name, so the text should
/// make sense to the caller as it stands.
/// </summary>
internal class AutomationError(string message) : Exception(message);

/// <summary>A JSON value that does not fit the member or parameter it was sent for.</summary>
internal sealed class ValueError(string message) : AutomationError(message);
