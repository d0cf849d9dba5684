/*
 * Checks how the injector fills the private fields of an object from registered sources. AddSource
 * ties a key type to a method name and a way of calling it; InjectInto then walks the fields,
 * finds a source for each field type, calls the method and keeps the result for later fields of
 * that type. RecordingSource logs the calls, so the tests read both the order of retrieval and the
 * hits on the kept results. Register a source before injecting, since nothing goes back to objects
 * already filled.
 */
#pragma warning disable CS0169, CS0649 // fixture systems declare fields only for the injector to fill
using Plix.Core.Injection;
using static Ecs.Tests.Core.Injection.RecordingSource;

namespace Ecs.Tests.Core.Injection;

public class PlixInjectorTests
{
    /// <summary>
    /// The test framework makes a new class instance for each test, so the call log and the
    /// injector's cache start empty.
    /// </summary>
    private readonly RecordingSource _source = new();
    private readonly PlixInjector _injector = new();

    [Fact]
    public void One_retrieval_per_field_type_shared_by_every_system()
    {
        // This mode passes the field type's own type argument, so an IView of int field leads to
        // MakeView with Int32.
        _injector.AddSource(_source, typeof(IView<>), "MakeView", PlixInjector.EMethodType.GenericAcceptGenericArgument);
        var first = new TwoViews();
        var second = new TwoViews();

        _injector.InjectInto(first);
        _injector.InjectInto(second);

        // Four fields are filled by two calls: the second object is served wholly from what the
        // first one caused to be kept.
        Assert.Equal(["MakeView<Int32>", "MakeView<String>"], _source.Calls);
        Assert.IsType<View<int>>(first.Ints);
        Assert.Same(first.Ints, second.Ints);
        Assert.Same(first.Strings, second.Strings);
        Assert.NotSame(first.Ints, first.Strings);
    }

    [Fact]
    public void Field_of_a_derived_class_is_found_through_its_base_and_retrieved_with_its_own_type()
    {
        // Unlike the generic-argument mode, this one passes the whole field type, so the source
        // can build the derived class.
        _injector.AddSource(_source, typeof(Thing), "MakeThing", PlixInjector.EMethodType.GenericAcceptFieldType);
        var target = new HoldsThings();

        _injector.InjectInto(target);

        // Each field type is retrieved apart, although both lead to the one source registered for
        // Thing.
        Assert.Equal(["MakeThing<SpecialThing>", "MakeThing<Thing>"], _source.Calls);
        Assert.IsType<SpecialThing>(target.Special);
    }

    [Fact]
    public void Interface_fields_match_only_their_own_definition_never_an_extended_one()
    {
        _injector.AddSource(_source, typeof(IView<>), "MakeView", PlixInjector.EMethodType.GenericAcceptGenericArgument);
        var unmatched = new FullAndPlainViews();
        _injector.InjectInto(unmatched);

        // The field stays null without an error, because a source for the plain view does not
        // serve the extended interface.
        Assert.Null(unmatched.Full);
        Assert.NotNull(unmatched.Plain);

        // Adding a source after an injection still works: the earlier miss was not remembered, so
        // the field is now found.
        _injector.AddSource(_source, typeof(IFullView<>), "MakeFullView", PlixInjector.EMethodType.GenericAcceptGenericArgument);
        var matched = new FullAndPlainViews();
        _injector.InjectInto(matched);

        Assert.IsType<FullView<int>>(matched.Full);
        Assert.Same(unmatched.Plain, matched.Plain);
        // The second object's plain view came from the kept result, hence only one MakeView call.
        Assert.Equal(["MakeView<Int32>", "MakeFullView<Int32>"], _source.Calls);
    }

    [Fact]
    public void Simple_call_takes_no_argument_and_field_info_calls_share_the_first_object()
    {
        _injector.AddSource(_source, typeof(Thing), "MakePlain", PlixInjector.EMethodType.Simple);
        _injector.AddSource(_source, typeof(Tagged), "MakeTagged", PlixInjector.EMethodType.SimpleAcceptFieldInfo);
        var target = new PlainAndTagged();

        _injector.InjectInto(target);

        // The call receives the field it was made for, but only the first one. The second field of
        // the same type reuses that object, so a source must not build something specific to one
        // field name.
        Assert.Equal(["MakePlain", "MakeTagged _first"], _source.Calls);
        Assert.Same(target.First, target.Second);
    }

    [Fact]
    public void First_source_of_a_key_is_kept()
    {
        _injector.AddSource(_source, typeof(Thing), "MakePlain", PlixInjector.EMethodType.Simple);
        // The second registration for the same key neither replaces the first nor throws. The
        // Tagged fields have no source here and are simply passed over.
        _injector.AddSource(_source, typeof(Thing), "MakeThing", PlixInjector.EMethodType.GenericAcceptFieldType);

        _injector.InjectInto(new PlainAndTagged());

        Assert.Equal(["MakePlain"], _source.Calls);
    }

    [Fact]
    public void Null_result_is_stored_and_cached()
    {
        _source.ReturnsNull = true;
        _injector.AddSource(_source, typeof(IView<>), "MakeView", PlixInjector.EMethodType.GenericAcceptGenericArgument);
        var first = new TwoViews();
        var second = new TwoViews();

        _injector.InjectInto(first);
        _injector.InjectInto(second);

        Assert.Null(first.Ints);
        Assert.Null(second.Ints);
        // Without keeping null as a result, the second object would cause two more calls.
        Assert.Equal(["MakeView<Int32>", "MakeView<String>"], _source.Calls);
    }

    [Fact]
    public void Fields_are_overwritten_when_a_source_exists_and_left_alone_otherwise()
    {
        _injector.AddSource(_source, typeof(IView<>), "MakeView", PlixInjector.EMethodType.GenericAcceptGenericArgument);
        var preset = new View<int>();
        var target = new Preset(preset);
        // Static state outlives a test instance, so it is reset before checking that the injector
        // leaves static fields alone.
        Preset.Shared = null;

        _injector.InjectInto(target);

        Assert.NotSame(preset, target.Ints);
        Assert.Equal("kept", target.Text);
        Assert.Null(Preset.Shared);
    }

    [Fact]
    public void Missing_method_fails_naming_the_class_and_the_name_and_fills_nothing()
    {
        // Registration accepts the unknown name; the lookup, and so the failure, comes with the
        // first field that needs it.
        _injector.AddSource(_source, typeof(IView<>), "Nope", PlixInjector.EMethodType.GenericAcceptGenericArgument);
        var target = new TwoViews();

        var ex = Assert.Throws<Exception>(() => _injector.InjectInto(target));

        Assert.Equal("source RecordingSource does not have base method with name Nope", ex.Message);
        Assert.Null(target.Ints);
    }

    [Fact]
    public void Failure_inside_a_source_arrives_unwrapped_and_caches_nothing()
    {
        _injector.AddSource(_source, typeof(IView<>), "Fail", PlixInjector.EMethodType.GenericAcceptGenericArgument);

        Assert.Equal("source failed", Assert.Throws<InvalidOperationException>(() => _injector.InjectInto(new TwoViews())).Message);
        // The second attempt must throw again, which shows that the failure did not leave a null
        // or a half-made entry behind.
        Assert.Throws<InvalidOperationException>(() => _injector.InjectInto(new TwoViews()));
    }

    [Fact]
    public void Private_fields_of_an_abstract_base_are_filled_at_the_base_step()
    {
        _injector.AddSource(_source, typeof(IView<>), "MakeView", PlixInjector.EMethodType.GenericAcceptGenericArgument);
        var target = new DerivedSystem();

        _injector.InjectInto(target);

        Assert.NotNull(target.BaseView);
        // The class's own field comes first and the base's after it. A private base field is not
        // visible through the derived type, so the walk has to visit the base class itself.
        Assert.Equal(["MakeView<String>", "MakeView<Int32>"], _source.Calls);
    }

    [Fact]
    public void Classes_outside_our_namespaces_get_nothing_and_raise_nothing()
    {
        _injector.AddSource(_source, typeof(IView<>), "MakeView", PlixInjector.EMethodType.GenericAcceptGenericArgument);
        // Two types outside: one in no namespace, one from the standard library. Both calls must
        // return quietly.
        var global = new GlobalNamespaceSystem();

        _injector.InjectInto(global);
        _injector.InjectInto(new List<IView<int>>());

        Assert.Null(global.View);
        Assert.Empty(_source.Calls);
    }

    private sealed class TwoViews
    {
        /// <summary>
        /// Nothing in the class assigns these readonly fields; only the injector does, and the
        /// properties expose them to the assertions.
        /// </summary>
        private readonly IView<int>? _ints;
        private readonly IView<string>? _strings;

        public IView<int>? Ints => _ints;

        public IView<string>? Strings => _strings;
    }

    private sealed class FullAndPlainViews
    {
        private readonly IFullView<int>? _full;
        private readonly IView<int>? _plain;

        public IFullView<int>? Full => _full;

        public IView<int>? Plain => _plain;
    }

    private sealed class HoldsThings
    {
        private readonly SpecialThing? _special;
        private readonly Thing? _thing;

        public SpecialThing? Special => _special;
    }

    private sealed class PlainAndTagged
    {
        private readonly Thing? _plain;
        private readonly Tagged? _first;
        private readonly Tagged? _second;

        public Tagged? First => _first;

        public Tagged? Second => _second;
    }

    /// <summary>
    /// Starts with both fields already set, to tell overwriting from leaving alone: the view has a
    /// source, the text has none.
    /// </summary>
    private sealed class Preset(View<int> preset)
    {
        public static IView<int>? Shared;

        private readonly IView<int> _ints = preset;
        private readonly string _text = "kept";

        public IView<int> Ints => _ints;

        public string Text => _text;
    }

    private abstract class BaseSystem
    {
        private readonly IView<int>? _baseView;

        public IView<int>? BaseView => _baseView;
    }

    private sealed class DerivedSystem : BaseSystem
    {
        /// <summary>
        /// Has no property, so its retrieval is seen only in the source's call log.
        /// </summary>
        private readonly IView<string>? _own;
    }
}
