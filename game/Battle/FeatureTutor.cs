using Game.Battle.Tutor;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The tutorial: one system per step, in step order.</summary>
public sealed class FeatureTutor : PlixFeatureBase
{
    public override IPlixSystem[] Systems =>
    [
        new TutorStep0System(), new TutorStep1System(), new TutorStep2System(), new TutorStep3System(), new TutorStep4System(),
        new TutorStep5System(), new TutorStep6System(),
    ];
}
