/*
 * Checks the reflection helpers that look at systems without running them and that find game
 * classes to create. The field and attribute walks start at the given class and go up through its
 * bases, stopping at types outside the project's namespaces. The type search goes through a list
 * of modules, skips those with the engine's name or the framework's own, and creates the first
 * direct subclass it meets. The nested Fixture holds the shapes being read, so the order of its
 * members and the bases of its classes are part of the expected results.
 */
#pragma warning disable CS0169, CS0649 // fixture classes declare fields only for the walk to read
using Plix.Core.Ordering;
using Plix.Core.Services;
using Plix.Entities;
using Plix.Pools;
using static Ecs.Tests.Core.Injection.PlixReflectionTests.Fixture;
using static Plix.Core.Injection.PlixReflection;

namespace Ecs.Tests.Core.Injection;

public class PlixReflectionTests
{
    [Fact]
    public void System_fields_report_signal_and_data_views_and_services_in_declaration_order()
    {
        // Two of the five fields are missing from the result: the int, and the component view,
        // which is not reported by this walk.
        Assert.Equal(
            [new(EKind.SignalRead, typeof(RecA)), new(EKind.Service, typeof(Svc)), new(EKind.NfSignalWrite, typeof(NfB))],
            EnumerateSystemFields(typeof(Mixed)));
    }

    [Fact]
    public void Every_view_kind_is_recognised_by_its_exact_definition()
    {
        // Ten fields give seven entries. The component view, the world and the filter are left
        // out, and a closed generic service is reported with its type argument.
        Assert.Equal(
            [
                new(EKind.SignalRead, typeof(RecA)),
                new(EKind.SignalWrite, typeof(RecA)),
                new(EKind.NfSignalRead, typeof(NfB)),
                new(EKind.NfSignalWrite, typeof(NfB)),
                new(EKind.DataGet, typeof(DataC)),
                new(EKind.DataFull, typeof(DataC)),
                new(EKind.Service, typeof(GenericSvc<int>)),
            ],
            EnumerateSystemFields(typeof(AllKinds)));
    }

    [Fact]
    public void Base_private_fields_come_at_the_base_step_and_non_private_ones_repeat()
    {
        // Repeats are kept, not merged: two steps of the walk both see the protected field, so a
        // caller has to expect the same entry twice.
        Assert.Equal(
            [
                new(EKind.SignalWrite, typeof(RecA)), // own
                new(EKind.Service, typeof(Svc)), // base's protected field, inherited at the derived step
                new(EKind.Service, typeof(Svc)), // the protected field again at the base step
                new(EKind.SignalRead, typeof(RecA)), // base's private field, only at the base step
            ],
            EnumerateSystemFields(typeof(DerivedFields)));
    }

    [Fact]
    public void Walk_stops_outside_our_namespaces()
    {
        Assert.Empty(EnumerateSystemFields(typeof(GlobalNamespaceSystem)));
        Assert.Empty(EnumerateSystemFields(typeof(List<int>)));
        // The attribute walk obeys the same boundary as the field walk.
        Assert.Empty(EnumerateAttributes(typeof(GlobalNamespaceSystem)));
    }

    [Fact]
    public void Attributes_of_the_class_then_inherited_ones_at_every_step_of_the_walk()
    {
        // Narrowed to the namespace of the ordering attributes, so that unrelated attributes on
        // the classes cannot change the count.
        var attributes = EnumerateAttributes(typeof(S)).Where(a => a.GetType().Namespace == typeof(PlixAfterAllAttribute).Namespace).ToList();

        Assert.Collection(
            attributes,
            a => Assert.IsType<PlixAfterAllAttribute>(a),
            a => Assert.Equal(typeof(Target), Assert.IsType<PlixBeforeAttribute>(a).NextSystem),
            a => Assert.Equal(typeof(Target), Assert.IsType<PlixBeforeAttribute>(a).NextSystem));
    }

    [Fact]
    public void Single_use_annotation_comes_only_from_the_nearest_class_carrying_it()
    {
        var priorities = EnumerateAttributes(typeof(AfterOverBase))
            .OfType<PlixAfterAllAttribute>()
            .Select(a => a.Priority);

        // The step at the derived class yields only its own 1, which hides the inherited 0; the
        // step at the base then yields 0. A reader that wants the effective priority has to take
        // the first.
        Assert.Equal([1, 0], priorities);
    }

    [Fact]
    public void Game_type_with_a_base_is_created_from_the_first_direct_subclass_only()
    {
        // SecondDirect qualifies as well, but the search stops at the first match.
        Assert.IsType<FirstDirect>(InstantiateGameTypeWithBaseType<GameRoot>(_program, EnginePrefix));
        // The framework's own modules are skipped, so a filter class of ours is only a grandchild.
        Assert.Null(InstantiateGameTypeWithBaseType<PlixFilter>(_program, EnginePrefix));
    }

    [Fact]
    public void Game_type_whose_constructor_fails_passes_its_own_exception_on()
    {
        // The exact type is required, so the exception must not arrive inside the wrapper that
        // reflection normally puts around constructor errors.
        var ex = Assert.Throws<InvalidOperationException>(() => InstantiateGameTypeWithBaseType<FailingRoot>(_program, EnginePrefix));
        Assert.Equal("cannot construct", ex.Message);
    }

    [Fact]
    public void Only_the_given_modules_are_searched_and_those_named_like_the_engine_are_skipped()
    {
        // The list lacks the test module, where the subclasses live, so nothing is found.
        Assert.Null(InstantiateGameTypeWithBaseType<GameRoot>([typeof(PlixFilter).Assembly], EnginePrefix));
        // The module is listed this time, but its own name is given as the engine prefix, which
        // excludes it.
        Assert.Null(InstantiateGameTypeWithBaseType<GameRoot>(_program, typeof(PlixReflectionTests).Assembly.GetName().Name!));
        Assert.Contains(typeof(FirstDirect), EnumerateGameTypes(_program, EnginePrefix));
    }

    [Fact]
    public void The_host_registered_modules_are_the_ones_searched_without_naming_them()
    {
        // The registration is static and is not undone here, so it outlasts this test.
        RegisterProgramModules(EnginePrefix, _program);

        Assert.IsType<FirstDirect>(InstantiateGameTypeWithBaseType<GameRoot>());
    }

    [Fact]
    public void An_empty_engine_prefix_is_refused_since_it_would_skip_every_module()
    {
        // The result is never enumerated, so the argument has to be checked at the call itself and
        // not on the first step of a lazy sequence.
        Assert.Throws<ArgumentException>(() => EnumerateGameTypes(_program, ""));
    }

    // no module of this test run bears it
    private const string EnginePrefix = "TestEngineModule";

    // The test's own module after the framework's, as a host would list them.
    private static readonly System.Reflection.Assembly[] _program = [typeof(PlixFilter).Assembly, typeof(PlixReflectionTests).Assembly];

    /// <summary>
    /// Nested types share the namespace of the enclosing class, so the walks treat these as the
    /// project's own.
    /// </summary>
    public static class Fixture
    {
        public struct RecA : IPlixEntrySignal;

        public struct NfB : IPlixEntryNfSignal;

        public struct DataC : IPlixEntryData;

        public sealed class Svc : PlixServiceBase
        {
            protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
            {
            }
        }

        public sealed class GenericSvc<T> : PlixServiceBase
        {
            protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
            {
            }
        }

        /// <summary>
        /// Exists to give the component views and filters a type argument.
        /// </summary>
        public struct CompC : IPlixEntryComp;

        public sealed class Mixed
        {
            /// <summary>
            /// The declaration order of these fields is what the test expects back; moving one
            /// changes the result.
            /// </summary>
            private readonly IPlixSignalRead<RecA>? _a;
            private readonly int _count;
            private readonly Svc? _svc;
            private readonly IPlixCompGet<CompC>? _c;
            private readonly IPlixNfSignalWrite<NfB>? _b;
        }

        public sealed class AllKinds
        {
            private readonly IPlixSignalRead<RecA>? _sr;
            private readonly IPlixSignalWrite<RecA>? _sw;
            private readonly IPlixNfSignalRead<NfB>? _nr;
            private readonly IPlixNfSignalWrite<NfB>? _nw;
            private readonly IPlixDataGet<DataC>? _dg;
            private readonly IPlixDataFull<DataC>? _df;
            private readonly GenericSvc<int>? _generic;
            private readonly IPlixCompFull<CompC>? _comp;
            private readonly PlixEcs? _ecs;
            private readonly PlixFilter<CompC>? _filter;
        }

        public abstract class BaseFields
        {
            /// <summary>
            /// Protected, so it is visible from the derived class too, while the private field
            /// below is found only on this class itself.
            /// </summary>
            protected readonly Svc? Shared;
            private readonly IPlixSignalRead<RecA>? _read;
        }

        public sealed class DerivedFields : BaseFields
        {
            private readonly IPlixSignalWrite<RecA>? _write;
        }

        public sealed class Target;

        [PlixBefore(typeof(Target))]
        public abstract class B;

        [PlixAfterAll(0)]
        public sealed class S : B;

        [PlixAfterAll(0)]
        public abstract class AfterBase;

        /// <summary>
        /// Repeats a single-use attribute with another value, so that hiding the base's one can be
        /// told from inheriting it.
        /// </summary>
        [PlixAfterAll(1)]
        public sealed class AfterOverBase : AfterBase;

        public abstract class GameRoot;

        /// <summary>
        /// Must stay the first direct subclass the search meets, as the tests name it.
        /// </summary>
        public sealed class FirstDirect : GameRoot;

        public sealed class SecondDirect : GameRoot;

        public abstract class FailingRoot;

        public sealed class FailingDirect : FailingRoot
        {
            public FailingDirect() => throw new InvalidOperationException("cannot construct");
        }

        public sealed class GrandchildFilter : PlixFilter<CompC>;
    }
}
