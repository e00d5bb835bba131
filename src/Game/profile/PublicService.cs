using System.Numerics;
using Core;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>Base of every sub-service: reaches the profile through its owner and the catalogue through the registry.</summary>
    public class PublicService
    {
        protected ProfileService ps;

        public PublicService(ProfileService ps)
        {
            this.ps = ps;
        }

        protected Data.DataSetting DataSetting => G.DataSetting;

        /// <summary>The player record, changed in place.</summary>
        protected PlayerInfo Info => ps._profile.PlayerInfo;

        /// <summary>A configured (x, y, z) size list as a vector.</summary>
        protected static Vector3 ToVector3(List<float> size) => new(size[0], size[1], size[2]);
    }
}
