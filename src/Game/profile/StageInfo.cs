/*
 * Answers questions about stages and enemies from the catalogue in DataSetting, and sets the
 * difficulty of the infinity stages. Stage getters go through Wave, statistics getters through
 * Enemy, and a level is an index into an enemy's per-level lists. SetEnemyLevel writes new levels
 * into the catalogue's own waves, where GetEnemyLevel finds them, so it has to run before a battle
 * reads its levels. The ramp between calls is kept in Info.LastLevelEnemy.
 */
using System.Numerics;
using Data;
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>What a stage sends: waves, troops, enemy ids and levels, enemy statistics, and the infinity stages.</summary>
    public class StageInfo : PublicService
    {
        private const int LastConfiguredStage = 99;
        private const int RewrittenWaves = 3;

        /// <summary>
        /// Reads ps.GameConfigInfoService at once, so ps needs that service before it creates this
        /// one.
        /// </summary>
        public StageInfo(ProfileService ps)
            : base(ps)
        {
            // The infinity ramp starts from the level of the last configured stage.
            if (ps.GameConfigInfoService.GetStage() == LastConfiguredStage)
            {
                Info.LastLevelEnemy = Wave(LastConfiguredStage, 0).Levels[0];
            }
        }

        public int GetTotalWave(int stageIndex) => DataSetting.Stages[stageIndex].WaveData.Count;

        public int GetTotalTroopInAWave(int stageIndex, int waveIndex) => Wave(stageIndex, waveIndex).UnitList.Count;

        /// <summary>
        /// Troop lists may hold null entries, so the answer can be null even when every index is
        /// valid.
        /// </summary>
        public string? GetEnemyId(int stageIndex, int waveIndex, int troopIndex, int id) => Wave(stageIndex, waveIndex).UnitList[troopIndex][id];

        public int GetEnemyLevel(int stageIndex, int waveIndex, int troopIndex) => Wave(stageIndex, waveIndex).Levels[troopIndex];

        /// <summary>One of the three pooled stages 70+u, 80+u, 90+u (u the last digit), drawn anew on every call.</summary>
        public int GetStageInfinity(int stageIndex)
        {
            // The last digit survives the draw: stage 123 gives 3, so the answer is 73, 83 or 93.
            int unit = stageIndex % 100 % 10;
            int chosen = 70 + (10 * ps.Random.NextInt(0, 3)) + unit;
            GameManager.PrintLogMessage("random infinity stage: " + chosen);
            return chosen;
        }

        public int GetGemReward(int stageIndex, int waveIndex)
        {
            // Stage 99 still reads its own waves; from 100 on the reward comes from a pooled
            // stage. Each call draws again, so two calls for the same stage and wave can differ.
            if (stageIndex > LastConfiguredStage)
            {
                stageIndex = GetStageInfinity(stageIndex);
            }

            return Wave(stageIndex, waveIndex).GemReward;
        }

        public int GetNumberOfUnit(string id, int level) => Enemy(id).NumberOfUnits[level];

        public int GetHealth(string id, int level) => Enemy(id).Healths[level];

        public int GetDamage(string id, int level) => Enemy(id).Damages[level];

        public int GetReward(string id, int level) => Enemy(id).Rewards[level];

        public int GetSkin(string id, int level) => Enemy(id).Skins[level];

        public int GetEnemyExperience(string id, int level) => Enemy(id).Experiences[level];

        /// <summary>
        /// Speed and both ranges do not depend on the level: the first entry serves all levels, and
        /// the list must not be empty.
        /// </summary>
        public float GetSpeed(string id) => Enemy(id).Speeds[0];

        public float GetRangeAttack(string id) => Enemy(id).RangeAttacks[0];

        public float GetRangeDetect(string id) => Enemy(id).RangeDetects[0];

        public float GetAttackTime(string id, int level) => Helper.SafeGetAtIndex(Enemy(id).AttackTimes, level);

        public float GetScaleRatio(string id, int level) => Helper.SafeGetAtIndex(Enemy(id).ScaleRatios, level);

        public Vector3 GetScaleSize(string id) => ToVector3(Enemy(id).ScaleSizes);

        /// <summary>The enemy ids in catalogue order.</summary>
        public List<string> GetIdList() => new List<string>(DataSetting.Enemies.Keys);

        /// <summary>
        /// A negative search result becomes 0, so an unknown id gets the same index as the first
        /// enemy.
        /// </summary>
        public int ConvertIdToIndex(string id) => Math.Max(0, DataSetting.Enemies.IndexOf(id));

        public int GetLastLevelEnemy() => Info.LastLevelEnemy;

        public void SetLastLevelEnemy(int level) => Info.LastLevelEnemy = level;

        /// <summary>
        /// Rewrites the first three waves of infinity stage <paramref name="stageIndex"/>: the level climbs by
        /// one per battle towards <paramref name="levelEnemy"/>, defeats in a row lower it, and every
        /// wave level stays inside the levels all of the stage's enemies have.
        /// </summary>
        public void SetEnemyLevel(int stageIndex, int levelEnemy)
        {
            PlayerInfo info = Info;
            int last = info.LastLevelEnemy;
            // The climb is gradual but the way down is immediate: from 12 towards 20 gives 13,
            // while from 20 towards 15 gives 15.
            int level = last < levelEnemy ? last + 1 : levelEnemy;
            info.LastLevelEnemy = level;

            // Integer division: up to three defeats in a row change nothing, four to seven take
            // off one level. The stored ramp level above is not lowered by this.
            int ratio = ps.GameConfigInfoService.GetNumberOfConsecutiveLost() / 4;
            GameManager.PrintLogMessage("ratio: " + ratio);

            IRandomSource random = ps.Random;
            int b;
            int c;
            int d;
            if (stageIndex % 9 == 0)
            {
                // Of the pooled stages, 72, 81, 90 and 99 come here and start higher. With level
                // 20 and ratio 1, b is 20 or 21 here, but 19 to 21 in the other branch.
                b = random.NextInt(level - ratio + 1, level - ratio + 3);
                c = random.NextInt(0, 4);
                d = random.NextInt(4, 9);
            }
            else
            {
                b = random.NextInt(level - ratio, level - ratio + 3);
                c = random.NextInt(0, 4);
                d = random.NextInt(3, 7);
            }

            int highest = HighestCommonLevel(stageIndex);
            // In both branches c is at most 3 and d at least 3, so the waves never get easier from
            // first to third, and clamping keeps that order.
            int first = Math.Clamp(b, 0, highest);
            int second = Math.Clamp(b + c, 0, highest);
            int third = Math.Clamp(b + d, 0, highest);
            GameManager.PrintLogMessage("wave 1: " + first + ", wave 2: " + second + ", wave 3: " + third);

            List<WaveData> waves = DataSetting.Stages[stageIndex].WaveData;
            int rewritten = Math.Min(RewrittenWaves, waves.Count);
            for (int i = 0; i < rewritten; i++)
            {
                int waveLevel = i == 0 ? first : i == 1 ? second : third;
                // Only the first two troops change, both to the same level, so Levels needs at
                // least two entries. Later troops keep their catalogue levels.
                waves[i].Levels[0] = waveLevel;
                waves[i].Levels[1] = waveLevel;
            }
        }

        /// <summary>The last level that every enemy named by the stage has in each of its per-level lists.</summary>
        internal int HighestCommonLevel(int stageIndex)
        {
            int highest = int.MaxValue;
            foreach (WaveData wave in DataSetting.Stages[stageIndex].WaveData)
            {
                foreach (List<string?> troop in wave.UnitList)
                {
                    foreach (string? id in troop)
                    {
                        if (id == null || !DataSetting.Enemies.TryGetValue(id, out EnemyData? enemy))
                        {
                            // An unknown id is reported by the lookup that uses it.
                            continue;
                        }

                        // Counts the six lists that the getters index directly by level. Attack
                        // times and scale ratios are read through Helper.SafeGetAtIndex and set no
                        // limit here. If the shortest list has 25 entries, the last level is 24.
                        int shortest = Math.Min(
                            Math.Min(Math.Min(enemy.NumberOfUnits.Count, enemy.Healths.Count), Math.Min(enemy.Damages.Count, enemy.Rewards.Count)),
                            Math.Min(enemy.Skins.Count, enemy.Experiences.Count));
                        highest = Math.Min(highest, shortest - 1);
                    }
                }
            }

            // The untouched start value means no known enemy was found. Zero is the floor even for
            // an empty list, because Math.Clamp throws when its maximum is below its minimum.
            return highest == int.MaxValue ? 0 : Math.Max(0, highest);
        }

        private WaveData Wave(int stageIndex, int waveIndex) => DataSetting.Stages[stageIndex].WaveData[waveIndex];

        private EnemyData Enemy(string id) => DataSetting.Enemies[id];
    }
}
