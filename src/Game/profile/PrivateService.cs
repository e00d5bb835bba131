using Core;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>Same shape as <see cref="PublicService"/>; kept for services that should not be reached from outside.</summary>
    public class PrivateService
    {
        protected ProfileService ps;

        public PrivateService(ProfileService ps)
        {
            this.ps = ps;
        }

        protected Data.DataSetting DataSetting => G.DataSetting;
    }
}
