using System.Collections.Concurrent;

namespace Tallyfern.Engine;

/// <summary>
/// The one thread that decodes pictures ahead, one after another, for every game in the process. The decoder works
/// in C memory (about twice a picture's pixels while it runs); on many workers at once each decode took its own
/// share, and each worker thread's heap kept its largest for the rest of the run, about 9 MiB at Home. One thread
/// reuses the same memory for every picture, and the frame that needs a picture not yet decoded decodes it itself.
/// </summary>
internal static class PictureDecoder
{
    private static readonly BlockingCollection<(Texture Texture, BackgroundJobs Jobs)> Waiting = StartThread();

    private static BlockingCollection<(Texture, BackgroundJobs)> StartThread()
    {
        var waiting = new BlockingCollection<(Texture, BackgroundJobs)>();
        new Thread(() => DecodeAll(waiting)) { IsBackground = true, Name = "Picture decoder" }.Start();
        return waiting;
    }

    /// <summary>Queues the picture, counted as the running game's background work until it is decoded.</summary>
    public static void Enqueue(Texture texture)
    {
        var jobs = BackgroundWork.CurrentJobs;
        jobs.Begin();
        Waiting.Add((texture, jobs));
    }

    private static void DecodeAll(BlockingCollection<(Texture Texture, BackgroundJobs Jobs)> waiting)
    {
        foreach (var (texture, jobs) in waiting.GetConsumingEnumerable())
        {
            try { texture.DecodeIfWanted(); }
            // A damaged picture fails again, and is reported, where it is drawn.
            catch (Exception e) when (e is not OutOfMemoryException) { }
            finally { jobs.End(); }
        }
    }
}
