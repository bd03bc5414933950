/*
 * Checks that a signal holds a handler once however often it is added, so that a single removal
 * silences it.
 */
namespace Brisvane.Engine.Tests;

public sealed class SignalTests
{
    [Fact]
    public void A_handler_added_twice_runs_once_and_one_removal_takes_it_out()
    {
        var signal = new Signal<string>();
        List<string> heard = [];
        void Hear(string text) => heard.Add(text);

        signal.Add(Hear);
        signal.Add(Hear);
        signal.Raise("一");
        signal.Remove(Hear);
        signal.Raise("二");

        Assert.Equal(["一"], heard);
    }
}
