/*
 * Runs a fuzzing loop from the command line: Run picks a target delegate for the named kind and
 * hands it to Fuzz, which calls it once per input with a freshly seeded Mutator. The target builds
 * the damaged input itself, leaves the bytes in LastInput and then calls the code under test, so
 * Fuzz can save them without knowing their kind. Outcomes come back as exceptions and elapsed
 * time, while a timer on another thread covers a call that does not return. The exit code is 0 for
 * a clean run, 1 after a crash or hang and 2 for bad arguments.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Feeds mutated inputs of one kind to the code that reads them from the network or the disk, and counts
/// crashes (any exception but the decoder's own format error, or any exception at all for advert lists) and
/// hangs (an input that takes longer than 2 s). Inputs that crash or hang are saved for reproduction.
/// </summary>
internal static class FuzzCommand
{
    /// <summary>
    /// Checked only after an input has returned; StuckSeconds is the limit for one that is still
    /// running.
    /// </summary>
    private const double HangSeconds = 2;
    private const double StuckSeconds = 30;
    private static readonly Regex Digits = new("[0-9]+", RegexOptions.CultureInvariant);

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], out int count) || count < 1 || (args.Length > 2 && !int.TryParse(args[2], out _)))
        {
            Console.WriteLine("usage: fuzz advert-list|png|apng COUNT [SEED]");
            return 2;
        }
        int seed = args.Length > 2 ? int.Parse(args[2]) : 1;
        Action<Mutator>? target = args[0] switch
        {
            "advert-list" => AdvertLists(),
            "png" => Pictures(FuzzSeeds.Pictures(), file => PngDecoder.Decode(file)),
            "apng" => Pictures(FuzzSeeds.Animations(), file =>
            {
                // ReadDelays is reached only by files that Decode accepts, since a refusal leaves
                // the lambda by exception.
                ApngDecoder.Decode(file);
                ApngDecoder.ReadDelays(file);
            }),
            _ => null,
        };
        if (target == null)
        {
            Console.WriteLine($"unknown kind \"{args[0]}\": advert-list, png or apng");
            return 2;
        }
        return Fuzz(args[0], count, seed, target);
    }

    private static int Fuzz(string kind, int count, int seed, Action<Mutator> target)
    {
        string saved = Path.Combine(Path.GetTempPath(), "skyhop-fuzz-" + kind);
        int crashes = 0, hangs = 0, done = 0;
        var refusals = new Dictionary<string, int>(StringComparer.Ordinal);
        long lastProgress = Stopwatch.GetTimestamp();
        // The loop cannot interrupt a target that never returns, so this timer ends the process
        // from its own thread. It looks once a second at the time since the last finished input.
        // At that point done equals the index of the running input, and that input is not yet in
        // hangs, hence the + 1.
        using var watchdog = new Timer(_ =>
        {
            if (Stopwatch.GetElapsedTime(Interlocked.Read(ref lastProgress)).TotalSeconds < StuckSeconds) return;
            Console.WriteLine($"input {done} has run for more than {StuckSeconds} s");
            Console.WriteLine($"crashes: {crashes}, hangs: {hangs + 1}");
            Environment.Exit(1);
        }, null, 1000, 1000);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            // A generator per input ties the random draws to seed and index alone: input 5 of seed
            // 1 uses 1,000,008 whatever came before. Neighbouring seeds share no generator until a
            // run exceeds 1,000,003 inputs.
            var mutator = new Mutator(seed * 1_000_003 + i);
            var started = Stopwatch.GetTimestamp();
            try
            {
                target(mutator);
            }
            catch (PngFormatException refusal)
            {
                // The decoder's own refusal of a damaged file: the expected outcome, counted to show how deep the inputs reach.
                string reason = Digits.Replace(refusal.Message, "N");
                // With digits replaced by N, messages that differ only in an offset or a length
                // fall under one reason and are counted together.
                refusals[reason] = refusals.GetValueOrDefault(reason) + 1;
            }
            catch (Exception error)
            {
                crashes++;
                if (crashes <= 5) Console.WriteLine($"crash at input {i} (seed {seed}): {error.GetType().Name}: {error.Message}\n{error.StackTrace}");
                Save(saved, i, mutator.LastInput);
            }
            // Timed outside the try, so slow refusals and slow crashes count too. An input that
            // both crashes and hangs raises both counters and is written twice to the same name.
            if (Stopwatch.GetElapsedTime(started).TotalSeconds > HangSeconds)
            {
                hangs++;
                Console.WriteLine($"input {i} took {Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s");
                Save(saved, i, mutator.LastInput);
            }
            done = i + 1;
            Interlocked.Exchange(ref lastProgress, Stopwatch.GetTimestamp());
            if (done % 10_000 == 0) Console.WriteLine($"{done} inputs, {clock.Elapsed.TotalSeconds:0} s");
        }
        Console.WriteLine($"{kind}: {count} inputs in {clock.Elapsed.TotalSeconds:0.0} s" + (refusals.Count == 0 ? "" : $", {count - refusals.Values.Sum()} accepted; most frequent refusals:"));
        foreach (var (reason, times) in refusals.OrderByDescending(r => r.Value).Take(12)) Console.WriteLine($"  {times,7}  {reason}");
        Console.WriteLine($"crashes: {crashes}, hangs: {hangs}");
        return crashes + hangs == 0 ? 0 : 1;
    }

    private static void Save(string folder, int index, byte[]? input)
    {
        // LastInput is still null when the target threw before it had built an input.
        if (input == null) return;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"input-{index}.bin"), input);
    }

    /// <summary>
    /// A quarter of the inputs are damaged bytes as they are, a quarter have their CRCs recomputed,
    /// and half are damaged chunk by chunk. LastInput is set before decode, because decode may
    /// throw.
    /// </summary>
    private static Action<Mutator> Pictures(List<byte[]> seeds, Action<byte[]> decode) => mutator =>
    {
        byte[] seed = seeds[mutator.Next(seeds.Count)];
        byte[] file = mutator.Next(4) switch
        {
            0 => mutator.Mutate(seed),
            1 => Mutator.FixCrcs(mutator.Mutate(seed)),
            _ => PngMutator.Mutate(seed, mutator),
        };
        mutator.LastInput = file;
        decode(file);
    };

    /// <summary>
    /// The set-up runs once and the returned closure keeps the manager and the cached list between
    /// inputs, so a result can depend on the inputs before it, unlike with pictures.
    /// </summary>
    private static Action<Mutator> AdvertLists()
    {
        var runtime = new Runtime();
        Log.ToConsole = false;
        var manager = new GameObject("ias").AddComponent<IAS_Manager>();
        string valid = FuzzSeeds.AdvertList("https://ads.example/");
        // Group 1 holds the colon and its spacing, group 2 the value. Requiring the colon keeps
        // property names out, and a quoted value is consumed whole, so the colon inside an address
        // starts no match.
        var fields = new Regex("(:\\s*)(\"[^\"]*\"|-?[0-9]+|true|false)", RegexOptions.CultureInvariant);
        var cached = new AdJsonFileData();
        return mutator =>
        {
            string body = mutator.Next(5) switch
            {
                0 => Encoding.UTF8.GetString(mutator.Mutate(Encoding.UTF8.GetBytes(valid))),
                1 => FuzzSeeds.HugeList(1 + mutator.Next(20_000)),
                _ => ReplaceFields(valid, fields, mutator),
            };
            // Taken from the decoded string, so the saved bytes are those of the text the manager
            // got, even where decoding replaced invalid UTF-8.
            mutator.LastInput = Encoding.UTF8.GetBytes(body);
            manager.ApplyServerList(body, cached);
            foreach (IASAdSize size in Enum.GetValues<IASAdSize>())
                for (int offset = 0; offset < 5; offset++) manager.GetSlotChar(size, offset);
            // The manager's data goes through JSON and becomes the cache for the next input, so
            // damage can accumulate; about one time in ten an empty cache starts it over.
            cached = AdJsonFileData.FromJson(manager.advertData.ToJson());
            if (mutator.Next(10) == 0) cached = new AdJsonFileData();
            GC.KeepAlive(runtime);
        };
    }

    /// <summary>The valid list with a few field values swapped for values of other types and shapes.</summary>
    private static string ReplaceFields(string valid, Regex fields, Mutator mutator)
    {
        var matches = fields.Matches(valid);
        // One to four draws, where repeats collapse in the set. ToHashSet draws them at once,
        // before Replace starts drawing odd values.
        var chosen = Enumerable.Range(0, 1 + mutator.Next(4)).Select(_ => mutator.Next(matches.Count)).ToHashSet();
        int index = 0;
        // Replace visits matches in the same left-to-right order as Matches, so index++ numbers
        // them alike.
        return fields.Replace(valid, m => chosen.Contains(index++) ? m.Groups[1].Value + FuzzSeeds.OddValues[mutator.Next(FuzzSeeds.OddValues.Length)] : m.Value);
    }
}
