using System.Net;
using System.Runtime.CompilerServices;

namespace Brisvane.Game.Tests;

/// <summary>Keeps the tests that use real sockets independent of the machine's load and settings.</summary>
static class TestProcess
{
    [ModuleInitializer]
    internal static void Prepare()
    {
        // Tests block pool threads while they wait for socket completions, which need pool threads themselves. Above
        // its minimum the pool grows by one thread in several seconds when the processors are busy.
        int threads = 4 * Environment.ProcessorCount + 16;
        ThreadPool.SetMinThreads(threads, threads);

        // A proxy named in the environment would be asked for loopback addresses too.
        HttpClient.DefaultProxy = new WebProxy();
    }
}
