using System.Collections.Concurrent;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>One thread that owns the GL context; tests hand it their drawing, since a context is current on one thread.</summary>
sealed class GlThread : IDisposable
{
    readonly BlockingCollection<Action> work = [];
    readonly Thread thread;

    public GlThread()
    {
        thread = new Thread(() =>
        {
            foreach (var job in work.GetConsumingEnumerable()) job();
        })
        { IsBackground = true, Name = "GL" };
        thread.Start();
    }

    public T Run<T>(Func<T> job)
    {
        var done = new TaskCompletionSource<T>();
        work.Add(() =>
        {
            try { done.SetResult(job()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Run(Action job) => Run(() =>
    {
        job();
        return 0;
    });

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join();
    }
}
