-- Every run the board accepted: a run sent again is known by its fingerprint.
CREATE TABLE runs (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    day INTEGER NOT NULL,
    player BYTEA NOT NULL,
    name TEXT NOT NULL,
    score INTEGER NOT NULL,
    fingerprint BYTEA NOT NULL UNIQUE,
    sent_at BIGINT NOT NULL
);

-- Each player's best run of each day, with its recording: the day's board and its best run's ghost.
CREATE TABLE bests (
    day INTEGER NOT NULL,
    player BYTEA NOT NULL,
    name TEXT NOT NULL,
    score INTEGER NOT NULL,
    sent_at BIGINT NOT NULL,
    recording BYTEA NOT NULL,
    PRIMARY KEY (day, player)
);

CREATE INDEX bests_by_place ON bests (day, score DESC, sent_at, player);
