/*
 * Lends out sound players and reuses them, cloning the template only when none is idle. A player
 * leaves through GetPlayer and comes back through UnusePlayer, which the agent skips for one that
 * is already idle. Only managed players are listed while out, so mute, volume and shutdown don't
 * reach the others.
 */
using System.Globalization;

namespace FrameWork;

public sealed partial class SoundAgent
{
    /// <summary>The players cloned from one template. Idle ones stay active, under the agent.</summary>
    public sealed class SoundPool(SoundPlayer template, int soundTag)
    {
        // Numbers the clones of all pools.
        private static int count;

        private readonly List<SoundPlayer> m_used = [], m_unUsed = [];

        static SoundPool() => Statics.OnReset(() => count = 0);

        public SoundPlayer GetPlayer(bool managed, bool manualRecycle)
        {
            var player = m_unUsed is [var idle, ..] ? idle : Create();
            m_unUsed.Remove(player);
            player.manualRecycle = manualRecycle;
            player.IsHandedOut = true;
            if (managed) m_used.Add(player);
            return player;
        }

        public void UnusePlayer(SoundPlayer player)
        {
            player.IsHandedOut = false;
            m_used.Remove(player);
            m_unUsed.Add(player);
        }

        public void ShutDown()
        {
            // Runs backwards because each shutdown returns its player through the agent, which
            // removes it from this list.
            for (int i = m_used.Count - 1; i >= 0; i--) m_used[i].ShutDown();
        }

        public void SetMute(bool mute)
        {
            foreach (var player in m_used) player.Mute = mute;
        }

        public void UpdateVolume(float volume)
        {
            foreach (var player in m_used) player.Volume = volume;
        }

        internal void Forget(SoundPlayer player)
        {
            // A destroyed player left in either list could be muted or handed out again.
            m_used.Remove(player);
            m_unUsed.Remove(player);
        }

        private SoundPlayer Create()
        {
            var clone = template.Go.Instantiate();
            clone.Name = (++count).ToString(CultureInfo.InvariantCulture);
            var player = clone.GetComponent<SoundPlayer>()!;
            player.Parent = template.Parent;
            // The agent uses this tag as the index of the pool that takes the player back.
            player.soundTag = soundTag;
            return player;
        }
    }
}
