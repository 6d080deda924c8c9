/*
 * Checks NetBarsMessages.Send, which calls a method by its name on the behaviours of a game
 * object. Small behaviours made for these tests write the calls they receive into a Heard list,
 * and the asserts compare that list with what the sends should have caused. The Sends table covers
 * the choice of method and argument; the other tests cover inheritance, several behaviours on one
 * object, a receiver that throws and targets that do not exist.
 */
using System.Globalization;
using Engine.Core;
using Engine.Testing;
using Game.NetBar.Scene;

namespace Game.Tests.NetBar;

/// <summary>Sends by method name: which method of which behaviour receives, with what argument, and what a failing
/// or missing receiver does.</summary>
public class MessagesTests
{
    /// <summary>
    /// The overloads are chosen to show the selection: Take and Num exist with and without a
    /// parameter, while Maybe, Text and Answer have only the form with one and so have nothing to
    /// fall back on.
    /// </summary>
    public class Ear : Behaviour
    {
        public List<string> Heard = [];

        /// <summary>
        /// Numbers are written in the invariant culture, so 2.5 reads "2.5:Double" even where the
        /// decimal sign is a comma. A string is not IFormattable and takes the last arm.
        /// </summary>
        private static string Show(object? o) => o switch
        {
            null => "null",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture) + ":" + o.GetType().Name,
            _ => o + ":" + o.GetType().Name,
        };

        public void Ping() => Heard.Add(GetType().Name + ".Ping()");
        public void Take(object? o) => Heard.Add("Take(object " + Show(o) + ")");
        public void Take() => Heard.Add("Take()");
        public void Num(int n) => Heard.Add("Num(int " + Show(n) + ")");
        public void Num() => Heard.Add("Num()");
        public void Maybe(int? n) => Heard.Add("Maybe(int? " + Show(n) + ")");
        public void Text(string s) => Heard.Add("Text(string " + Show(s) + ")");
        public void Kind(Ear e) => Heard.Add("Kind(Ear " + e.GetType().Name + ")");
        private void Hidden(string s) => Heard.Add("Hidden(" + s + ")");
        protected void Guarded() => Heard.Add("Guarded()");
        public bool Answer(double d)
        {
            Heard.Add("Answer(double " + Show(d) + ")");
            return true;
        }
        public void Two(int a, int b) => Heard.Add("Two");
        public static void Still() => throw new InvalidOperationException("a static method received");
        public void Boom() => throw new InvalidOperationException("boom");
        public virtual void Turn() => Heard.Add("Ear.Turn()");
    }

    public class DerivedEar : Ear
    {
        public override void Turn() => Heard.Add("DerivedEar.Turn()");
    }

    public class OtherEar : Behaviour
    {
        public List<string> Heard = [];
        public void Ping() => Heard.Add("OtherEar.Ping()");
        public void Boom() => Heard.Add("OtherEar.Boom()");
    }

    /// <summary>
    /// The third column is what one send adds to Heard, "" for nothing. A parameter that fits wins,
    /// even for null: Take with null runs Take(object). Without a fit the parameterless overload
    /// runs and the argument is dropped, as for Num with "5". Numbers are not converted: 5L does
    /// not fit int, nor 1.5f double. A static method, one with two parameters and a name in other
    /// case receive nothing.
    /// </summary>
    public static TheoryData<string, object?, string> Sends() => new()
    {
        { "Ping", null, "Ear.Ping()" },
        { "Ping", 3, "Ear.Ping()" },
        { "Take", "x", "Take(object x:String)" },
        { "Take", null, "Take(object null)" },
        { "Take", 2.5, "Take(object 2.5:Double)" },
        { "Num", 5, "Num(int 5:Int32)" },
        { "Num", "5", "Num()" },
        { "Num", null, "Num()" },
        { "Num", 5L, "Num()" },
        { "Maybe", 7, "Maybe(int? 7:Int32)" },
        { "Maybe", null, "Maybe(int? null)" },
        { "Maybe", "7", "" },
        { "Text", null, "Text(string null)" },
        { "Text", "hi", "Text(string hi:String)" },
        { "Text", 1, "" },
        { "Hidden", "h", "Hidden(h)" },
        { "Guarded", null, "Guarded()" },
        { "Answer", 1.5, "Answer(double 1.5:Double)" },
        { "Answer", 1.5f, "" },
        { "Two", 1, "" },
        { "Still", null, "" },
        { "Nobody", null, "" },
        { "ping", null, "" },
        { "Turn", null, "Ear.Turn()" },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void A_send_runs_the_method_of_the_name_whose_parameter_takes_the_argument(string method, object? arg, string heard)
    {
        using var world = new TestWorld();
        var ear = new GameObject("Ear").AddComponent<Ear>();
        ear.Heard.Clear();
        NetBarsMessages.Send(ear.gameObject, method, arg);
        // Twice: the second send runs from the cache the first one filled.
        NetBarsMessages.Send(ear.gameObject, method, arg);
        Assert.Equal(heard == "" ? [] : [heard, heard], ear.Heard);
    }

    /// <summary>
    /// Six sends leave four entries. Hidden is private to Ear, so the subclass does not receive it,
    /// though an Ear itself does; the second Kind passes an OtherEar, which is no Ear. Ping is
    /// inherited but prints the runtime type, DerivedEar.
    /// </summary>
    [Fact]
    public void A_subclass_receives_its_overrides_and_its_bases_visible_methods_but_not_the_bases_private_ones()
    {
        using var world = new TestWorld();
        var ear = new GameObject("Derived").AddComponent<DerivedEar>();
        foreach (var (method, arg) in new (string, object?)[] { ("Turn", null), ("Ping", null), ("Guarded", null), ("Hidden", "h"), ("Kind", ear), ("Kind", new GameObject("Other").AddComponent<OtherEar>()) })
            NetBarsMessages.Send(ear.gameObject, method, arg);
        Assert.Equal(["DerivedEar.Turn()", "DerivedEar.Ping()", "Guarded()", "Kind(Ear DerivedEar)"], ear.Heard);
    }

    /// <summary>
    /// Ear is added first and throws in Boom, so OtherEar's entry proves that the send went on. The
    /// error is announced before the send that causes it.
    /// </summary>
    [Fact]
    public void Every_behaviour_of_the_target_receives_and_a_failing_one_is_logged_without_stopping_the_rest()
    {
        using var world = new TestWorld();
        var go = new GameObject("Both");
        var ear = go.AddComponent<Ear>();
        var other = go.AddComponent<OtherEar>();
        NetBarsMessages.Send(go, "Ping");
        world.ExpectError("message Boom failed in Ear: boom");
        NetBarsMessages.Send(go, "Boom");
        Assert.Equal(["Ear.Ping()"], ear.Heard);
        Assert.Equal(["OtherEar.Ping()", "OtherEar.Boom()"], other.Heard);
        Assert.Single(world.Errors);
    }

    [Fact]
    public void No_target_and_a_path_to_nothing_are_no_fault()
    {
        using var world = new TestWorld();
        var gone = new GameObject("Gone");
        GameObject.DestroyImmediate(gone);
        // The cast picks the GameObject overload; a bare null would fit the one that takes a path
        // as well.
        NetBarsMessages.Send((GameObject?)null, "Ping");
        NetBarsMessages.Send(gone, "Ping");
        NetBarsMessages.Send("Nowhere/At/All", "Ping", 1);
        NetBarsMessages.Prepare(null, "Ping");
        Assert.Empty(world.Errors);
    }
}
