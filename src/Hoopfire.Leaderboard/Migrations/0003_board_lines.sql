-- A board line is the boards one or more simulation versions share. A version whose build replays the replay corpus
-- exactly as the version before it joins that version's line; any other version opens boards of its own, named by
-- itself, and needs no row here.
CREATE TABLE simulation_lines (
    simulation text PRIMARY KEY,
    line text NOT NULL,
    admitted_at timestamptz NOT NULL
);

ALTER TABLE personal_bests ADD COLUMN line text NOT NULL DEFAULT '';

-- The bests kept so far belong to the line of the version their run was played on.
UPDATE personal_bests b SET line = s.simulation
FROM runs r JOIN sessions s ON s.id = r.session_id
WHERE r.id = b.run_id;

ALTER TABLE personal_bests DROP CONSTRAINT personal_bests_pkey;
ALTER TABLE personal_bests ADD PRIMARY KEY (line, mode, period, period_start, player_id);
DROP INDEX personal_bests_board;
CREATE INDEX personal_bests_board ON personal_bests (line, mode, period, period_start, score DESC, achieved_at);
