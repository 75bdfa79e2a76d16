using BrawlTour.Engine.Effects;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Presentation;

public sealed partial class VfxController
{
    /// <summary>An authored entry of the catalogue: an effect placed on the body, and what it is.</summary>
    public sealed class PartSysUnit
    {
        public PartSysType partSysType = PartSysType.None;
        public ParticleEffect? pS;

        public PartSysUnit() { }

        public PartSysUnit(PartSysType _partSysType, ParticleEffect? _pS)
        {
            partSysType = _partSysType;
            pS = _pS;
        }

        public PartSysType PartSysType => partSysType;

        public ParticleEffect? PS => pS;
    }
}
