/*
 * Checks which call names CallNameAnalyzer accepts where a parameter is marked CallName. Each case
 * puts its statements in place of SENT in Game, and Fixture.Findings returns the ids reported.
 * KES002 is expected where the argument is not seen to name a receiver, and KES003 where it names
 * or forwards one that may be on a class the call does not go to.
 */
namespace Kestrune.Analyzers.Tests;

public sealed class CallNameAnalyzerTests
{
    // A lantern and a bell, each with a receiver, and a namesake of the lantern's that is no receiver. Whatever chimes
    // can be rung by one helper.
    const string Game = """
        using Kestrune.Engine.Rooms;

        sealed class Lantern : NetworkComponent
        {
            [RemoteCall<FromOwner>]
            internal void Lit(float seconds) { }

            internal void Dim() { }

            public void Tell([CallName(typeof(Lantern))] string call, params object[] arguments) =>
                Call(call, To.Others, arguments);
        }

        interface IChimes;

        sealed class Bell : NetworkComponent, IChimes
        {
            [RemoteCall]
            internal void Rang() { }

            internal void Lit(float seconds) { }
        }

        static class Sender
        {
            static void Ring(NetworkView view, [CallName(typeof(IChimes))] string call) => view.Call(call, To.All);

            static void Send(Lantern lantern, NetworkView view, bool either)
            {
                SENT;
            }
        }
        """;

    /// <summary>
    /// The method named counts, not its text: Lantern.Lit and Bell.Lit both give "Lit", yet only
    /// the first is a receiver, so the second brings KES002. Both branches of a conditional are
    /// judged, so one wrong branch is enough for KES003. A local variable hides the name even when
    /// it holds a nameof. A parameter may be passed on only if it is marked itself: with Lantern it
    /// suits Tell, with no type it brings KES003, and unmarked KES002. Bell.Rang suits Ring because
    /// Bell implements IChimes, which Lantern does not.
    /// </summary>
    [Theory]
    [InlineData("lantern.Tell(nameof(Lantern.Lit), 3f)", "")]
    [InlineData("view.Call(nameof(Bell.Rang), To.All)", "")]
    [InlineData("lantern.Tell(either ? nameof(Lantern.Lit) : nameof(Lantern.Lit))", "")]
    [InlineData("lantern.Tell(\"Lit\", 3f)", "KES002")]
    [InlineData("view.Call(\"Rang\", To.All)", "KES002")]
    [InlineData("lantern.Tell(nameof(Lantern.Dim))", "KES002")]
    [InlineData("lantern.Tell(nameof(Bell.Lit), 3f)", "KES002")]
    [InlineData("lantern.Tell(nameof(Bell.Rang))", "KES003")]
    [InlineData("lantern.Tell(either ? nameof(Lantern.Lit) : nameof(Bell.Rang))", "KES003")]
    [InlineData("Ring(view, nameof(Bell.Rang))", "")]
    [InlineData("Ring(view, nameof(Lantern.Lit))", "KES003")]
    [InlineData("void Pass([CallName(typeof(IChimes))] string call) => Ring(view, call); Pass(nameof(Bell.Rang))", "")]
    [InlineData("var name = nameof(Lantern.Lit); lantern.Tell(name)", "KES002")]
    [InlineData(
        "void Pass([CallName(typeof(Lantern))] string call) => lantern.Tell(call); Pass(nameof(Lantern.Lit))",
        ""
    )]
    [InlineData("void Pass([CallName] string call) => lantern.Tell(call); Pass(nameof(Bell.Rang))", "KES003")]
    [InlineData("void Pass(string call) => lantern.Tell(call); Pass(nameof(Lantern.Lit))", "KES002")]
    public void A_call_names_a_receiver_on_a_class_it_goes_to(string sent, string finding) =>
        Assert.Equal(
            finding == "" ? [] : [finding],
            Fixture.Findings(new CallNameAnalyzer(), Game.Replace("SENT", sent))
        );
}
