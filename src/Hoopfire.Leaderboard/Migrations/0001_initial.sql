-- A player is known by the key that signs their requests; the id is a digest of that key, so a client can name
-- itself before it is registered.
CREATE TABLE players (
    id text PRIMARY KEY,
    public_key bytea NOT NULL UNIQUE,
    display_name text NOT NULL,
    name_folded text NOT NULL UNIQUE,
    created_at timestamptz NOT NULL
);

-- Everything that decides a match is fixed here by the server, so a recording can only be of the match it was given.
CREATE TABLE sessions (
    id uuid PRIMARY KEY,
    player_id text NOT NULL REFERENCES players (id) ON DELETE CASCADE,
    seed integer NOT NULL,
    mode text NOT NULL CHECK (mode IN ('classic', 'arcade')),
    match_now timestamp NOT NULL,
    view_width integer NOT NULL,
    view_height integer NOT NULL,
    simulation text NOT NULL,
    issued_at timestamptz NOT NULL,
    expires_at timestamptz NOT NULL,
    used_at timestamptz
);

CREATE INDEX sessions_player ON sessions (player_id);

CREATE TABLE runs (
    id uuid PRIMARY KEY,
    session_id uuid NOT NULL UNIQUE REFERENCES sessions (id) ON DELETE CASCADE,
    player_id text NOT NULL REFERENCES players (id) ON DELETE CASCADE,
    recording bytea NOT NULL,
    claimed_result text NOT NULL,
    claimed_score integer NOT NULL,
    claimed_hash text NOT NULL,
    state text NOT NULL CHECK (state IN ('pending', 'not_needed', 'verified', 'rejected', 'failed')),
    reason text,
    attempts integer NOT NULL DEFAULT 0,
    lease_until timestamptz,
    created_at timestamptz NOT NULL,
    decided_at timestamptz
);

-- Workers claim the oldest pending run; the partial index stays as small as the queue.
CREATE INDEX runs_pending ON runs (created_at) WHERE state = 'pending';
CREATE INDEX runs_player ON runs (player_id);

-- No reference to players: a registration's nonce is spent before its player exists.
CREATE TABLE nonces (
    player_id text NOT NULL,
    nonce text NOT NULL,
    expires_at timestamptz NOT NULL,
    PRIMARY KEY (player_id, nonce)
);

CREATE INDEX nonces_expiry ON nonces (expires_at);

-- One row per player and board: a mode, a period (a UTC day, a week from Monday, or all time from 1970-01-01).
CREATE TABLE personal_bests (
    mode text NOT NULL CHECK (mode IN ('classic', 'arcade')),
    period text NOT NULL CHECK (period IN ('day', 'week', 'all')),
    period_start date NOT NULL,
    player_id text NOT NULL REFERENCES players (id) ON DELETE CASCADE,
    score integer NOT NULL,
    achieved_at timestamptz NOT NULL,
    run_id uuid REFERENCES runs (id) ON DELETE SET NULL,
    PRIMARY KEY (mode, period, period_start, player_id)
);

CREATE INDEX personal_bests_board ON personal_bests (mode, period, period_start, score DESC, achieved_at);
