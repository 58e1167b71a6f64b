/*
 * Runs each pack step's Plan, gives every job a key made from its inputs and its step's code, and
 * rewrites the bundles only when the keys or the packer's code differ from the stamp of the last
 * pack. Jobs come from the cache where it has their key and are run otherwise. Pack is the shared
 * entrance: it first asks SourceSurvey, which can spare even the planning. Planning and jobs both
 * go through InParallel, which gathers faults and keeps results in the order of their items.
 */
using System.Collections.Concurrent;

namespace Kestrune.Packer.Pipeline;

/// <summary>Packs the sources into bundles, doing again only the jobs whose inputs have changed.</summary>
public sealed class ContentPacker(string sourceFolder, string outputFolder, string cacheFolder)
{
    const string StampFile = "stamp";

    /// <summary>
    /// Lazy lets one thread pack while others wait for it. It also keeps an exception, so after a
    /// failed pack each later call in the process throws the same one.
    /// </summary>
    static readonly Lazy<string> packedProject = new(() =>
    {
        var output = AssetLibrary.ContentFolder;
        var sources = Path.GetFullPath("../../content", output);
        var survey = new SourceSurvey(sources, output);
        if (survey.IsUnchanged)
            return output;
        Report?.Invoke("Packing the art, sounds and texts...");
        new ContentPacker(sources, output, JobCache.DefaultFolder).Run(FindSteps());
        // The note covers the bundle files as well as the sources, so it can be taken only once
        // Run has written them.
        survey.NotePacked();
        SpareMemory.ReturnAll();
        return output;
    });

    const int ReportedSteps = 4;

    readonly JobCache cache = new(cacheFolder);
    int jobsRun;
    int jobsDone;

    /// <summary>Told how far a pack has got, for a start that would otherwise look hung.</summary>
    public static Action<string>? Report { get; set; }

    /// <summary>Brings the project's packed content up to date, once in a process, and gives its folder.</summary>
    /// <exception cref="ContentException">A source is faulty.</exception>
    public static string Pack() => packedProject.Value;

    /// <returns>The number of jobs that were not found in the cache.</returns>
    public int Run(Type[] steps)
    {
        jobsRun = 0;
        var jobs = InParallel(steps, Plan).SelectMany(planned => planned).ToArray();
        // The keys stand in the order of the steps and their jobs, so adding, dropping or
        // reordering a job changes the stamp too.
        var stamp = JobCache.KeyOf([.. jobs.Select(each => each.Key), StepCode.Fingerprint(typeof(ContentPacker))]);
        var stampPath = Path.Combine(outputFolder, StampFile);
        if (
            BundleWriter.FilesIn(outputFolder).Append(stampPath).All(File.Exists)
            && File.ReadAllText(stampPath) == stamp
        )
            return 0;

        var results = InParallel(
            jobs,
            each =>
            {
                var entries = cache.Read(each.Key) ?? RunJob(each.Job, each.Key);
                Done(jobs.Length);
                return entries;
            }
        );
        Directory.CreateDirectory(outputFolder);
        // The stamp is blanked before the bundles are touched and filled in only after the last
        // one. A pack that breaks off between leaves a stamp that matches nothing, so the next run
        // writes them again.
        File.WriteAllText(stampPath, "");
        // Results have the same order as the jobs, so Zip pairs each list of entries with the job
        // that made it, whose name BundleWriter needs for its errors.
        BundleWriter.Write(
            outputFolder,
            jobs.Zip(results).SelectMany(done => done.Second, (done, entry) => (done.First.Job.Name, entry))
        );
        File.WriteAllText(stampPath, stamp);
        // Reading an entry renews its file time, so the entries this run used are not counted as
        // old here.
        cache.DropUnused();
        return jobsRun;
    }

    static Type[] FindSteps() =>
        [
            .. typeof(IPackStep)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IPackStep)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal),
        ];

    (PackJob Job, string Key)[] Plan(Type stepType)
    {
        // A step needs a public constructor without parameters.
        var step = (IPackStep)Activator.CreateInstance(stepType)!;
        var code = StepCode.Fingerprint(stepType);
        // Filling the array here runs a lazy Plan to its end inside InParallel, so its faults are
        // gathered with the others.
        return
        [
            .. step.Plan(new ContentFolder(sourceFolder))
                .Select(job => (job, JobCache.KeyOf([stepType.Name, code, job.Name, .. job.Inputs]))),
        ];
    }

    void Done(int jobCount)
    {
        var done = Interlocked.Increment(ref jobsDone);
        // Integer division changes value only as a quarter is passed: of 10 jobs, the 3rd, 5th,
        // 8th and 10th report. Jobs found in the cache count as well.
        if (done * ReportedSteps / jobCount != (done - 1) * ReportedSteps / jobCount)
            Report?.Invoke($"  {done} of {jobCount} pieces ready");
    }

    List<BundleEntry> RunJob(PackJob job, string key)
    {
        Interlocked.Increment(ref jobsRun);
        var output = new PackOutput();
        try
        {
            job.Run(output);
        }
        catch (FormatException failure)
        {
            // InParallel gathers only ContentException, so a malformed value is turned into one,
            // with the job's name.
            throw new ContentException($"{job.Name}: {failure.Message}");
        }
        // Reached only when the job succeeded, so a failed job is tried again next time.
        cache.Keep(key, output.Entries);
        return output.Entries;
    }

    /// <summary>Goes on after a faulty source, so that one run reports them all.</summary>
    static TResult[] InParallel<T, TResult>(T[] items, Func<T, TResult> work)
    {
        // Each item writes only its own slot, so the array needs no lock. A slot left empty by a
        // fault is not seen, because any fault makes the method throw instead.
        var results = new TResult[items.Length];
        var faults = new ConcurrentBag<string>();
        // NoBuffering hands out one item at a time, so a slow job does not hold back others queued
        // behind it in a chunk.
        Parallel.ForEach(
            Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            (item, _, index) =>
            {
                try
                {
                    results[index] = work(item);
                }
                catch (ContentException fault)
                {
                    faults.Add(fault.Message);
                }
            }
        );
        return faults.IsEmpty ? results : throw new ContentException(string.Join('\n', faults.Distinct().Order()));
    }
}
